namespace Cindervale.Platform.Injection;

/// <summary>A binding that cannot be followed: nothing binds a need, several do, or a bound type cannot be made.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }
}
