namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>A theory that needs an X display (or Xvfb); skipped without one, except under CI=true where it must run.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayRequirement.SkipReason;
}
