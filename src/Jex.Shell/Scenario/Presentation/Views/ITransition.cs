namespace Vorla;

/// <summary>Animates the opening and closing of the view on its object.</summary>
public interface ITransition
{
    bool IsPlaying { get; }

    void Open();

    void Close();

    void CancelClosing();
}
