using Cindervale.Platform.Portal;
using Tarnveld.Common;

namespace Tarnveld.OurGames;

/// <summary>Opens the maker's page of other games on the portal, in the portal's own top-level domain.</summary>
public sealed class ButtonOpenURL : Button
{
    private string _urlPrefix = "https://yandex.";
    private string _urlSuffix = string.Empty;

    /// <summary>Set in the scene: the link up to and including the dot before the top-level domain.</summary>
    public string UrlPrefix
    {
        get => _urlPrefix;
        set => _urlPrefix = value ?? string.Empty;
    }

    /// <summary>Set in the scene: the rest of the link after the top-level domain.</summary>
    public string UrlSuffix
    {
        get => _urlSuffix;
        set => _urlSuffix = value ?? string.Empty;
    }

    /// <summary>True for a domain made of ASCII letters and dots only, so it cannot change the link's host or path.</summary>
    public static bool IsPlainDomain(string domain)
    {
        if (domain.Length == 0 || domain[0] == '.' || domain[^1] == '.')
        {
            return false;
        }
        foreach (var c in domain)
        {
            if (!char.IsAsciiLetter(c) && c != '.')
            {
                return false;
            }
        }
        return true;
    }

    protected override void OnClick()
    {
        var domain = PortalSdk.For(World).Environment.Domain;
        if (!IsPlainDomain(domain))
        {
            Log.Warning($"ButtonOpenURL : OnClick : the portal's domain \"{domain}\" is not letters and dots; no link is opened");
            return;
        }
        World.App.OpenUrl(_urlPrefix + domain + _urlSuffix);
    }
}
