namespace Jex.Testing;

/// <summary>Textures made in code.</summary>
public static class TestPatterns
{
    /// <summary>Red grows to the right and green upwards, under a blue chequer of 8-pixel squares.</summary>
    public static Texture Landscape(int width, int height, float alpha = 1)
    {
        var texture = Paint(width, height, (x, y) => new Color((float)x / width, (float)y / height, (x / 8 + y / 8) % 2, alpha));
        texture.IsOpaque = alpha >= 1;
        return texture;
    }

    /// <summary>A rule image: black at the left, white at the right.</summary>
    public static Texture Ramp() => Paint(256, 1, (x, _) => new Color(x / 255f, x / 255f, x / 255f));

    public static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, colorAt(x, y));
        }

        return texture;
    }
}
