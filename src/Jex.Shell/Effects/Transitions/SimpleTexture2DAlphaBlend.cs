/*
 * Runs as a coroutine that gives the object's raw image a new material and raises its ratio to 1,
 * one step per frame.
 */
using System.Collections;

namespace Jex;

/// <summary>Blends the raw image on its object towards a second texture.</summary>
public sealed class SimpleTexture2DAlphaBlend : Component
{
    private static readonly int RatioId = Shader.PropertyId("_Ratio");

    public IEnumerator StartBlend(float dur, Texture blendTex)
    {
        if (GetComponent<RawImage>() is not { } image)
            yield break;

        var material = new Material(Shader.Find("Shader Graphs/SimpleTextureBlend"));
        image.Material = material;
        material.SetTexture("_BlendTex", blendTex);
        // With dur 2, an elapsed of 0.5 writes 0.25. A dur of zero skips the loop, so nothing is
        // divided by it.
        for (float elapsed = 0; elapsed < dur; elapsed += Clock.DeltaTime)
        {
            material.SetFloat(RatioId, elapsed / dur);
            yield return null;
        }

        // The loop stops before it writes a ratio of 1, so the end value is set here.
        material.SetFloat(RatioId, 1);
    }
}
