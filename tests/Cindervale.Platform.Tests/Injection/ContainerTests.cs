/*
 * Checks DiContainer: how bindings are declared, which one applies to a requester, how long a made
 * object lives and what the errors say. A test declares bindings with chains such as Bind, To and
 * AsSingle, then calls Resolve for an object or Inject to fill the [Inject] fields of an existing
 * one. The small nested classes serve as contracts, services and requesters. Full error texts are
 * compared in several tests, so rewording a message or renaming one of these classes or fields
 * breaks them.
 */
using Cindervale.Platform.Injection;

namespace Cindervale.Platform.Tests.Injection;

public class ContainerTests
{
    /// <summary>
    /// Generic on purpose of the messages: the runtime name of such a type is ISaver`1, while the
    /// errors must show ISaver&lt;SaveRecord&gt;.
    /// </summary>
    public interface ISaver<T>
    {
    }

    public interface IService
    {
    }

    public interface IStartable
    {
    }

    public sealed class SaveRecord
    {
    }

    public sealed class Saver : ISaver<SaveRecord>
    {
    }

    /// <summary>
    /// Implements two interfaces so that a test can ask for the same object under either one.
    /// </summary>
    public sealed class Service : IService, IStartable
    {
    }

    public sealed class Loader
    {
        [Inject]
        private ISaver<SaveRecord> _saver = null!;

        public ISaver<SaveRecord> Saver => _saver;
    }

    /// <summary>
    /// Has the same field as Loader but is another type, so a binding limited to Loader can be
    /// shown to miss it.
    /// </summary>
    public sealed class OtherLoader
    {
        [Inject]
        private ISaver<SaveRecord> _saver = null!;

        public ISaver<SaveRecord> Saver => _saver;
    }

    public class RouterBase
    {
        /// <summary>
        /// Private in a base class: reflection on Router does not return this field, so the
        /// container has to walk up the base types to fill it.
        /// </summary>
        [Inject]
        private IService _service = null!;

        public IService BaseService => _service;
    }

    public sealed class Router : RouterBase
    {
        [Inject]
        public string Scene = "";

        // Not marked: the container leaves it alone.
        public IService? Untouched;
    }

    public sealed class Consumer
    {
        [Inject]
        private Loader _loader = null!;

        [Inject]
        private IStartable _startable = null!;

        public Loader Loader => _loader;

        public IStartable Startable => _startable;
    }

    public sealed class Exploding
    {
        public Exploding() => throw new NotImplementedException("made on purpose");
    }

    /// <summary>
    /// Needs an object of its own type, the shortest possible dependency cycle.
    /// </summary>
    public sealed class SelfNeeding
    {
        [Inject]
        private SelfNeeding _other = null!;

        public SelfNeeding Other => _other;
    }

    [Fact]
    public void BindInterfacesToAsSingle_SharesOneInstance_UnderEveryInterface()
    {
        var container = new DiContainer();
        container.BindInterfacesTo<Service>().AsSingle();

        var service = container.Resolve<IService>();

        Assert.IsType<Service>(service);
        Assert.Same(service, container.Resolve<IStartable>());
    }

    [Fact]
    public void FromInstance_GivesThatInstance_ToEveryRequester()
    {
        var container = new DiContainer();
        var saver = new Saver();
        container.Bind<ISaver<SaveRecord>>().FromInstance(saver);
        var loader = new Loader();
        var other = new OtherLoader();

        container.Inject(loader);
        container.Inject(other);

        Assert.Same(saver, loader.Saver);
        Assert.Same(saver, other.Saver);
    }

    /// <summary>
    /// Each row is a binding chain and whether two injections share one object. Without a lifetime
    /// the binding is transient, and AsSingle works the same before or after To.
    /// </summary>
    public static TheoryData<Action<DiContainer>, bool> TransientOrSingleCases => new()
    {
        { c => c.Bind<ISaver<SaveRecord>>().To<Saver>(), false },
        { c => c.Bind<ISaver<SaveRecord>>().To<Saver>().AsTransient(), false },
        { c => c.Bind<ISaver<SaveRecord>>().To<Saver>().AsSingle(), true },
        { c => c.Bind<ISaver<SaveRecord>>().AsSingle().To<Saver>(), true },
    };

    [Theory]
    [MemberData(nameof(TransientOrSingleCases))]
    public void MadeClass_IsNewPerInjection_UnlessAsSingle(Action<DiContainer> bind, bool shared)
    {
        var container = new DiContainer();
        bind(container);
        var first = new Loader();
        var second = new Loader();

        container.Inject(first);
        container.Inject(second);

        Assert.IsType<Saver>(first.Saver);
        // Two separate Loader objects are filled from one binding, so equal references mean the
        // container kept the Saver it made the first time.
        Assert.Equal(shared, ReferenceEquals(first.Saver, second.Saver));
    }

    [Fact]
    public void BindSelfAsSingle_MakesItOnFirstRequest_AndFillsItsFields()
    {
        var container = new DiContainer();
        // Resolving Consumer has to go two levels deep: it makes a Loader, whose own field then
        // needs this Saver.
        container.Bind<ISaver<SaveRecord>>().To<Saver>();
        container.BindInterfacesTo<Service>().AsSingle();
        container.Bind<Loader>().AsSingle();
        container.Bind<Consumer>();

        var consumer = container.Resolve<Consumer>();

        Assert.IsType<Saver>(consumer.Loader.Saver);
        // The Loader is single, so a second Consumer request must carry the same one. The next
        // line shows that IStartable and IService lead to one Service here as well.
        Assert.Same(consumer.Loader, container.Resolve<Consumer>().Loader);
        Assert.Same(container.Resolve<IService>(), consumer.Startable);
    }

    [Fact]
    public void WhenInjectedInto_ReachesOnlyThatClass()
    {
        var container = new DiContainer();
        container.Bind<ISaver<SaveRecord>>().To<Saver>().WhenInjectedInto<Loader>();
        var loader = new Loader();

        container.Inject(loader);
        // OtherLoader asks for the same contract, but the only binding is reserved for Loader, so
        // to this requester it counts as not bound.
        var refused = Assert.Throws<InjectionException>(() => container.Inject(new OtherLoader()));

        Assert.IsType<Saver>(loader.Saver);
        Assert.Equal("Cannot inject field '_saver' of OtherLoader: nothing binds ISaver<SaveRecord> for OtherLoader.", refused.Message);
        // A direct request has no class being injected into, so the condition cannot hold.
        // TryResolve reports that with false instead of an exception.
        Assert.False(container.TryResolve<ISaver<SaveRecord>>(out _));
    }

    [Fact]
    public void WhenInjectedInto_RefusesDerivedClasses()
    {
        var container = new DiContainer();
        container.Bind<IService>().To<Service>().WhenInjectedInto<RouterBase>();
        // Binds the string that Router.Scene needs, so the refusal can only come from _service.
        container.Bind<string>().FromInstance("Hub");

        // The requester is the object's runtime type, Router, even though _service is declared in
        // RouterBase. The condition compares exact types, so a binding for RouterBase does not
        // cover it.
        var refused = Assert.Throws<InjectionException>(() => container.Inject(new Router()));

        Assert.Equal("Cannot inject field '_service' of Router: nothing binds IService for Router.", refused.Message);
    }

    [Fact]
    public void Inject_FillsMarkedFieldsOfBaseClassesToo()
    {
        var container = new DiContainer();
        container.Bind<IService>().To<Service>().AsSingle();
        // Router is the exact runtime type, so this limited binding applies to its own Scene
        // field.
        container.Bind<string>().FromInstance("Level_01_brix").WhenInjectedInto<Router>();
        var router = new Router();

        container.Inject(router);

        Assert.Same(container.Resolve<IService>(), router.BaseService);
        Assert.Equal("Level_01_brix", router.Scene);
        Assert.Null(router.Untouched);
    }

    [Fact]
    public void MissingBinding_NamesFieldContractAndRequester()
    {
        var container = new DiContainer();

        var error = Assert.Throws<InjectionException>(() => container.Inject(new Loader()));

        Assert.Equal("Cannot inject field '_saver' of Loader: nothing binds ISaver<SaveRecord> for Loader.", error.Message);
    }

    [Fact]
    public void ArrayContract_IsNamedAsWrittenInCode()
    {
        var container = new DiContainer();
        container.Bind<IService[]>().FromInstance(new IService[] { new Service() }).WhenInjectedInto<Loader>();

        // The array is bound, but only for Loader, and a direct Resolve has no requester. The
        // message therefore says so instead of claiming that nothing binds it.
        var error = Assert.Throws<InjectionException>(() => container.Resolve<IService[]>());

        Assert.Equal("Cannot resolve IService[]: it is bound only for injection into Loader.", error.Message);
    }

    [Fact]
    public void TwoApplicableBindings_AreRefusedAsAmbiguous()
    {
        var container = new DiContainer();
        container.Bind<ISaver<SaveRecord>>().To<Saver>();
        // A limited binding does not take precedence over a general one. Both apply to Loader, so
        // the container refuses to choose.
        container.Bind<ISaver<SaveRecord>>().To<Saver>().WhenInjectedInto<Loader>();

        var error = Assert.Throws<InjectionException>(() => container.Inject(new Loader()));

        Assert.Contains("several bindings of ISaver<SaveRecord> apply to Loader", error.Message);
    }

    /// <summary>
    /// Each row joins steps that cannot both hold, such as a ready instance with a transient
    /// lifetime, two sources or two conditions. Some pairs appear in both orders, because the check
    /// must not depend on which step comes first. The last row passes null as the instance.
    /// </summary>
    public static TheoryData<Action<DiContainer>> ContradictoryChains => new()
    {
        c => c.Bind<IService>().FromInstance(new Service()).AsTransient(),
        c => c.Bind<IService>().AsTransient().FromInstance(new Service()),
        c => c.Bind<IService>().AsSingle().AsTransient(),
        c => c.Bind<IService>().To<Service>().FromInstance(new Service()),
        c => c.Bind<IService>().FromInstance(new Service()).To<Service>(),
        c => c.Bind<IService>().WhenInjectedInto<Loader>().WhenInjectedInto<Router>(),
        c => c.BindInterfacesTo<Service>().To<Service>(),
        c => c.Bind<IService>().FromInstance(null!),
    };

    [Theory]
    [MemberData(nameof(ContradictoryChains))]
    public void ContradictoryChain_FailsWhereItIsWritten(Action<DiContainer> bind)
    {
        // Nothing is resolved here, so the chain itself must throw. Record.Exception is used
        // because Assert.Throws accepts one exact type and the rows may give different ones; if
        // nothing is thrown, error is null and the assertion fails.
        var error = Xunit.Record.Exception(() => bind(new DiContainer()));

        Assert.True(error is InvalidOperationException or ArgumentException, error?.ToString());
    }

    [Fact]
    public void UnmakeableSelfBinding_FailsWithAHint()
    {
        var container = new DiContainer();
        // Binding an interface to itself is accepted at this point, since a To or FromInstance
        // could still follow in the chain. The error comes only on Resolve.
        container.Bind<IService>();

        var error = Assert.Throws<InvalidOperationException>(() => container.Resolve<IService>());

        Assert.Equal("IService is an interface and cannot be made; bind it To<a concrete class>() or FromInstance(...).", error.Message);
    }

    [Fact]
    public void ConstructorFailure_SurfacesItsOwnException()
    {
        var container = new DiContainer();
        container.Bind<Exploding>();

        // Reflection usually wraps a constructor's exception in TargetInvocationException.
        // Assert.Throws needs the exact type, so the container must let the inner exception out.
        var error = Assert.Throws<NotImplementedException>(() => container.Resolve<Exploding>());

        Assert.Equal("made on purpose", error.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SelfReference_ResolvesAsSingle_AndIsRefusedAsTransient(bool single)
    {
        var container = new DiContainer();
        var binding = container.Bind<SelfNeeding>();
        if (single)
        {
            // AsSingle is called on the binding after Bind has registered it, so the change has to
            // reach the container.
            binding.AsSingle();
            var made = container.Resolve<SelfNeeding>();
            // For this to hold, the container must remember the new object before filling its
            // fields; the field then gets that same object.
            Assert.Same(made, made.Other);
        }
        else
        {
            // Each transient would need another new one without end, so the container has to
            // detect the cycle and throw before the stack overflows.
            var error = Assert.Throws<InjectionException>(() => container.Resolve<SelfNeeding>());
            Assert.Contains("cycle", error.Message);
        }
    }
}
