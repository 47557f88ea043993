using Tarnveld.Common;

namespace Tarnveld;

/// <summary>Loads the hub straight by its path; hidden in the hub itself.</summary>
public class ButtonToHub : Button
{
    public const string HubPath = "Sourse/Cindervale/Level/Scenes1/Hub";

    public void OpenHun() => World.Scenes.Load(HubPath);

    protected override void OnClick() => OpenHun();

    // Replaces the base's creation step: the kit button and hover relay come from the scene.
    protected override void Awake()
    {
        if (World.Scenes.ActiveScene.Name == "Hub")
        {
            GameObject.SetActive(false);
        }
    }
}
