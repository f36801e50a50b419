namespace Vorla;

/// <summary>One of the movie manager's pooled players, with the movie it holds.</summary>
public class CriMovieController(Transform root)
{
    public readonly MovieView MovieMaterial = Require<MovieView>(root);
    public readonly CanvasGroup CanvasGroup = Require<CanvasGroup>(root);
    public readonly Transform Root = root;
    public CriMovieInfo? Info;
    public bool PlayEnd;

    internal MoviePlayer Player => MovieMaterial.Player;

    /// <summary>The movie is fading out, and will stop the player when it has.</summary>
    internal bool IsEnding { get; set; }

    private static T Require<T>(Transform root) where T : Component =>
        root.GetComponent<T>()
            ?? throw new InvalidOperationException($"The pooled movie player '{root.Name}' has no {typeof(T).Name}.");
}
