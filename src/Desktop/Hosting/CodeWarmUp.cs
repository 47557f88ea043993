using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Cindervale.Content;
using Cindervale.Content.Audio;
using Cindervale.Desktop.Rendering;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;
using Cindervale.Platform.Portal;
using Sources.Data.Save;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Warms the run up on background threads: from the start, the JSON serializer is primed for the records (the
/// first scene reads them as it loads, while the window opens) and the renderer's edge finder is compiled; once
/// the first frame shows, the game's code (and the physics library's) is compiled, so a first checkpoint, death
/// or menu does not stall its frame compiling what it runs; the sound bank's clips are synthesised from the start too.
/// Only code, the serializer's caches and the sound bank are touched: no game state, no files.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Synthesises the sound bank's clips, so the first scene that plays one does not wait for it; call at the start of the run.</summary>
    public static void StartSoundBank() => Start(SoundBank.Prepare);

    /// <summary>Primes the serializer; call at the start of the run.</summary>
    public static void StartSerializer() => Start(static () =>
    {
        ForEachType(PrimeSerializer);

        // Lines of plain data (the analytics journal) go through the serializer's default options.
        _ = JsonSerializer.Serialize(new { service = string.Empty, name = string.Empty, time = 0f });
    });

    /// <summary>
    /// Finds the edges of a square, which compiles the generic collections over the edge finder's own value types
    /// (about 10 ms, the longest step of the renderer's set-up); call at the start of the run, before the window opens.
    /// </summary>
    public static void StartEdgeFinding() => Start(static () =>
    {
        Vector3[] corners = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)];
        _ = ShapeEdges.Of(corners, [0, 2, 1, 0, 3, 2]);
    });

    /// <summary>
    /// Compiles the code, then calls <paramref name="done"/> on the warm-up's thread; call once the first frame shows,
    /// so it does not compete with the first scene's own compiling.
    /// </summary>
    public static void StartCompiling(Action done) => Start(() =>
    {
        try
        {
            ForEachType(Compile);
        }
        finally
        {
            done();
        }
    });

    private static void Start(Action warm) => new Thread(() => Run(warm)) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run(Action warm)
    {
        try
        {
            warm();
        }
        catch (Exception)
        {
            // An unforeseen failure must not end the game from a background thread; the code compiles on first use.
        }
    }

    // Jitter2's too: a first contact between two new kinds of shape would otherwise compile mid-run.
    private static void ForEachType(Action<Type> warm)
    {
        Assembly[] assemblies = [typeof(Jitter2.World).Assembly, typeof(World).Assembly, typeof(PortalSdk).Assembly, typeof(SaveData).Assembly, typeof(GameScenes).Assembly, typeof(CodeWarmUp).Assembly];
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                warm(type);
            }
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static void Compile(Type type)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters)
            {
                continue;
            }

            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception error) when (error is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                // A method the runtime will not compile ahead (an intrinsic or a native stub) simply compiles on first use.
            }
        }
    }

    // Records are written through the shared options; writing a fresh one builds their contracts and serializer paths.
    private static void PrimeSerializer(Type type)
    {
        if (!type.IsSubclassOf(typeof(SaveData)) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            return;
        }

        try
        {
            var text = JsonSerializer.Serialize(Activator.CreateInstance(type), type, JsonDefaults.Options);
            _ = JsonSerializer.Deserialize(text, type, JsonDefaults.Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or TargetInvocationException or MemberAccessException)
        {
            // Left for its first real use.
        }
    }
}
