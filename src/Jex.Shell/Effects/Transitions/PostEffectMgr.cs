namespace Jex;

/// <summary>A single instance that the game logic can hold on to; it has no state.</summary>
public sealed class PostEffectMgr
{
    public static PostEffectMgr Instance => field ??= new PostEffectMgr();
}
