namespace HeroHarbour.Platform.UI;

/// <summary>
/// A picture as straight RGBA bytes, row by row from the top. Sprites are drawn in code at
/// start-up; a backend uploads each once as a texture.
/// </summary>
public sealed class Icon
{
    public Icon(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Icon '{name}' needs {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>Opaque slot a backend may use to cache its texture for this sprite.</summary>
    public object? BackendHandle { get; set; }
}
