using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld.OurGames;

namespace Cindervale.Content.Ui;

/// <summary>The other-games popup's button to the maker's page of games on the portal.</summary>
public static class OtherGamesLink
{
    /// <summary>The link around the portal's top-level domain.</summary>
    public const string Prefix = "https://yandex.";
    public const string Suffix = "/games/developer/cindervale";

    public static void Build(SceneBuilder builder, GameObject popup, Vector2 position)
    {
        var button = UiBuilder.LocalizedButton(builder, popup, "Other games link", "other_games_open", UiBuilder.Bottom, position, new Vector2(360f, 90f), 44f);
        var link = button.AddComponent<ButtonOpenURL>();
        link.LeanButton = button.GetComponent<KitButton>();
        link.LeanHover = button.GetComponent<HoverRelay>();
        link.UrlPrefix = Prefix;
        link.UrlSuffix = Suffix;
    }
}
