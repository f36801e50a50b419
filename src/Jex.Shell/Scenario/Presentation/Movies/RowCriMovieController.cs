namespace Vorla;

/// <summary>A pooled player and the row of the movie it was last prepared for.</summary>
public class RowCriMovieController(CriMovieController cri)
{
    public int RowIndex;
    public readonly CriMovieController Cri = cri;
}
