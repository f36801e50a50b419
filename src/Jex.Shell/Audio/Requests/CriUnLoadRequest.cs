namespace Jex;

/// <summary>Unloads all of a host's cue sheets as soon as none of them is loading.</summary>
public sealed class CriUnLoadRequest(CueSheetHost atom, Action<FileRequest>? completed) : FileRequest(completed)
{
    public CueSheetHost Atom { get; } = atom;

    protected override void Step()
    {
        if (Atom.Sheets.Any(record => record.Status == CueSheetStatus.Loading))
            return;
        Atom.RemoveAll();
        MarkDone();
    }
}
