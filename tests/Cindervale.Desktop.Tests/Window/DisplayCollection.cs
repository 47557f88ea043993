namespace Cindervale.Desktop.Tests.Window;

/// <summary>Tests that draw: they share one display and one hidden window and never run in parallel.</summary>
[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<RaylibWindowFixture>
{
    public const string Name = "display";
}
