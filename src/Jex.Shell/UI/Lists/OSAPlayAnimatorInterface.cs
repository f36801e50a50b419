namespace Jex;

/// <summary>Reveals the cells of a data-bound view after a refresh. The view finds it on its own object.</summary>
public interface OSAPlayAnimatorInterface
{
    /// <summary>True while no sequence is prepared or running; the cells then reveal themselves.</summary>
    bool GetStopPlayAnimator { get; }

    /// <summary>Prepares a sequence for the data that is about to be shown.</summary>
    void RefreshItems(List<OSACellData> list);

    void ForceStopAnimator();

    /// <summary>Plays the items that were bound since <see cref="RefreshItems"/>.</summary>
    void StartPlayAnimator();
}
