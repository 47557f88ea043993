using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Cindervale.Content;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;
using Cindervale.Platform.Portal;
using Sources.Data.Save;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// Compiles the game's code (and the physics library's) and primes the JSON serializer for its records on a background thread once the first
/// frame shows, so the first checkpoint, death or menu of a run does not stall its frame compiling what it runs.
/// Only code and the serializer's caches are touched: no game state, no files.
/// </summary>
internal static class CodeWarmUp
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static void Start() => new Thread(Run) { IsBackground = true, Name = "Code warm-up", Priority = ThreadPriority.BelowNormal }.Start();

    private static void Run()
    {
        try
        {
            WarmUp();
        }
        catch (Exception)
        {
            // An unforeseen failure must not end the game from a background thread; the code compiles on first use.
        }
    }

    private static void WarmUp()
    {
        // Jitter2's too: a first contact between two new kinds of shape would otherwise compile mid-run.
        Assembly[] assemblies = [typeof(Jitter2.World).Assembly, typeof(World).Assembly, typeof(PortalSdk).Assembly, typeof(SaveData).Assembly, typeof(GameScenes).Assembly, typeof(CodeWarmUp).Assembly];
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                Compile(type);
                PrimeSerializer(type);
            }
        }

        // Lines of plain data (the analytics journal) go through the serializer's default options.
        _ = JsonSerializer.Serialize(new { service = string.Empty, name = string.Empty, time = 0f });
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
