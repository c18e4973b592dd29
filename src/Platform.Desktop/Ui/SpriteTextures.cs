/*
 * Uploads a sprite's RGBA pixels to the GPU on first request and stores the texture on the sprite
 * itself, so later requests only read that slot, while a list of uploaded sprites lets Dispose
 * unload them.
 */
using HeroHarbour.Platform.UI;
using RL = Raylib_cs;

namespace HeroHarbour.Platform.Desktop.Ui;

/// <summary>Uploads each sprite once as a mipmapped texture, kept in the sprite's backend slot.</summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly List<Icon> _uploaded = new();

    public RL.Texture2D For(Icon sprite)
    {
        if (sprite.BackendHandle is Handle h) return h.Texture;
        RL.Texture2D texture;
        // Pinned only for the upload, which copies the pixels; they must hold Width * Height * 4
        // bytes.
        fixed (byte* p = sprite.Rgba)
        {
            var image = new RL.Image
            {
                Data = p,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.Raylib.LoadTextureFromImage(image);
        }
        // Passed by ref because raylib writes the new mipmap count into the struct, so this comes
        // before the handle copies it; trilinear filtering needs those levels.
        RL.Raylib.GenTextureMipmaps(ref texture);
        RL.Raylib.SetTextureFilter(texture, RL.TextureFilter.Trilinear);
        sprite.BackendHandle = new Handle(texture);
        _uploaded.Add(sprite);
        return texture;
    }

    public void Dispose()
    {
        foreach (var s in _uploaded)
        {
            if (s.BackendHandle is Handle h) RL.Raylib.UnloadTexture(h.Texture);
            // With the slot empty, a later For uploads again instead of returning an unloaded
            // texture.
            s.BackendHandle = null;
        }
        _uploaded.Clear();
    }

    private sealed class Handle(RL.Texture2D texture)
    {
        public RL.Texture2D Texture { get; } = texture;
    }
}
