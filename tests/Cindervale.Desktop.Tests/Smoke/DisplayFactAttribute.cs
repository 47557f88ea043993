namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>A fact that needs an X display (or Xvfb); skipped without one, except under CI=true where it must run.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = DisplayRequirement.SkipReason;
}
