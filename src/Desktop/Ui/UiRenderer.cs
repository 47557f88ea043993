using System.Numerics;
using System.Runtime.CompilerServices;
using Cindervale.Desktop.Rendering;
using Cindervale.Desktop.Text;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Raylib_cs;
using Image = Cindervale.Engine.UI.Image;

namespace Cindervale.Desktop.Ui;

/// <summary>
/// Draws the world's canvases over the 3D view: lowest sort order first, each in hierarchy order,
/// images as coloured or sprite rectangles and labels as wrapped, aligned text. Sliders, toggles
/// and dropdowns show through the images and labels their models move, hide and rewrite.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly HostFont font;
    private readonly SpriteTextures sprites = new();

    // Keyed weakly so a destroyed label's layout goes with it.
    private readonly ConditionalWeakTable<Label, TextLayout> layouts = new();
    private readonly ConditionalWeakTable<Label, TextLayout>.CreateValueCallback newLayout = _ => new TextLayout();

    public UiRenderer(HostFont font) => this.font = font;

    public void Draw(World world, int screenHeight)
    {
        var canvases = world.Ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            foreach (ref readonly var element in canvases[c].BuildElements())
            {
                var rect = element.ScreenRect;

                // The engine's rectangles grow up from the bottom; raylib's from the top.
                var box = new Rectangle(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);
                var color = ColorConversion.ToRaylib(element.Color);
                if (color.A == 0)
                {
                    continue;
                }

                switch (element.Graphic)
                {
                    case Image image:
                        DrawImage(image, box, color);
                        break;
                    case Label label:
                        DrawLabel(label, box, element.Scale, color);
                        break;
                }
            }
        }

        sprites.ReleaseUnused();
    }

    public void Dispose() => sprites.Dispose();

    private void DrawImage(Image image, Rectangle box, Color color)
    {
        if (image.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }

        var texture = sprites.Get(image, sprite);
        var source = new Rectangle(0f, 0f, texture.Width, texture.Height);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, color);
    }

    private unsafe void DrawLabel(Label label, Rectangle box, float scale, Color color)
    {
        if (label.Characters.IsEmpty)
        {
            return;
        }

        var layout = layouts.GetValue(label, newLayout);
        var size = label.FontSize * scale;
        if (layout.Update(label, size, label.Wrap ? box.Width : float.PositiveInfinity, font.Font, font.Version))
        {
            font.Cover(layout.Codepoints);
            layout.Update(label, size, label.Wrap ? box.Width : float.PositiveInfinity, font.Font, font.Version);
        }

        var (column, row) = Split(label.Alignment);
        var blockHeight = layout.LineCount * size;
        var top = box.Y + (row * (box.Height - blockHeight) / 2f);
        var typeface = font.Font;
        for (var i = 0; i < layout.LineCount; i++)
        {
            var line = layout.Line(i);
            if (line.IsEmpty)
            {
                continue;
            }

            var x = box.X + (column * (box.Width - layout.LineWidth(i)) / 2f);
            fixed (int* codepoints = line)
            {
                Raylib.DrawTextCodepoints(typeface, codepoints, line.Length, new Vector2(x, top + (i * size)), size, 0f, color);
            }
        }
    }

    // 0, 1 or 2 for left/centre/right and upper/middle/lower.
    private static (int Column, int Row) Split(TextAnchor anchor) => ((int)anchor % 3, (int)anchor / 3);
}
