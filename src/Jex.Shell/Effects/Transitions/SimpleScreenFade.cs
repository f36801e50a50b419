using System.Collections;

namespace Jex;

/// <summary>Draws its camera's picture through a fade material while an animator drives <see cref="Amount"/>.</summary>
public sealed class SimpleScreenFade : Component, IPostRender
{
    private static readonly int AmountId = Shader.PropertyId("_T");

    public Material? FadeMaterial;

    /// <summary>Has the states "enter" and "hold". The fade shows only while it is enabled.</summary>
    public StateAnimator Animator = null!;
    public float Amount;

    public IEnumerator Play()
    {
        yield return PlayState("enter");
        Animator.Enabled = false;
    }

    /// <summary>Leaves the fade showing.</summary>
    public IEnumerator Hold() => PlayState("hold");

    public void OnPostRender(RenderTarget source, RenderTarget destination)
    {
        var material = Animator is { IsAlive: true, Enabled: true } ? FadeMaterial.OrNull() : null;
        material?.SetFloat(AmountId, Amount);
        Blitter.Blit(source, destination, material);
    }

    private IEnumerator PlayState(string state)
    {
        Animator.Enabled = true;
        Animator.Play(state);
        yield return null;
        yield return new WaitSeconds(Animator.Current.Length);
    }
}
