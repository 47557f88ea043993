using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Raylib_cs;
using Image = Cindervale.Engine.UI.Image;

namespace Cindervale.Desktop.Ui;

/// <summary>
/// Sprite textures on the GPU: a sprite is uploaded the first time an image draws it and freed once
/// no living image shows it any more, so a scene's sprites go with the scene's images.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Entry> bySprite = new(ReferenceEqualityComparer.Instance);
    private readonly List<Entry> entries = new();

    public int Count => entries.Count;

    /// <summary>The texture of <paramref name="image"/>'s sprite, uploading it on first use.</summary>
    public unsafe Texture2D Get(Image image, Sprite sprite)
    {
        if (!bySprite.TryGetValue(sprite, out var entry))
        {
            Texture2D texture;
            fixed (byte* pixels = sprite.Pixels)
            {
                var picture = new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = sprite.Width,
                    Height = sprite.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                texture = Raylib.LoadTextureFromImage(picture);
            }

            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            entry = new Entry(sprite, texture);
            bySprite.Add(sprite, entry);
            entries.Add(entry);
        }

        if (!entry.Users.Contains(image))
        {
            entry.Users.Add(image);
        }

        return entry.Texture;
    }

    /// <summary>Frees the textures whose images are all destroyed or show another sprite now.</summary>
    public void ReleaseUnused()
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            entry.Users.RemoveAll(entry.IsNotShownBy);
            if (entry.Users.Count > 0)
            {
                continue;
            }

            Raylib.UnloadTexture(entry.Texture);
            bySprite.Remove(entry.Sprite);
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        entries.Clear();
        bySprite.Clear();
    }

    private sealed class Entry
    {
        public Entry(Sprite sprite, Texture2D texture)
        {
            Sprite = sprite;
            Texture = texture;
            IsNotShownBy = image => !EngineObject.IsAlive(image) || !ReferenceEquals(image.Sprite, Sprite);
        }

        public Sprite Sprite { get; }

        public Texture2D Texture { get; }

        public List<Image> Users { get; } = new();

        // Built once per entry so pruning every frame allocates nothing.
        public Predicate<Image> IsNotShownBy { get; }
    }
}
