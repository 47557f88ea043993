namespace Cindervale.Platform.Injection;

internal enum BindingScope
{
    /// <summary>Not chosen in the chain: single for an instance, transient otherwise.</summary>
    Default,
    Single,
    Transient,
}
