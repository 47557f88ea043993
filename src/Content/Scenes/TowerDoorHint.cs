using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content.Scenes;

/// <summary>A sign on the closed tower door saying the road course opens it; it goes with the door.</summary>
public static class TowerDoorHint
{
    public const string TextKey = "tower_door_hint";

    public static FloatingLabel Build(SceneBuilder builder, GameObject labels, GameObject door)
    {
        var hint = UiBuilder.LocalizedText(builder, labels, "Tower door hint", TextKey, UiBuilder.BottomLeft, Vector2.Zero, new Vector2(640f, 56f), 32f);
        var floating = hint.GameObject.AddComponent<FloatingLabel>();
        floating.Anchor = door.Transform;
        floating.Offset = new Vector3(0f, -0.8f, -0.4f);
        floating.AddBackdrop(builder, new Vector2(660f, 56f));
        return floating;
    }
}
