namespace Jex.Runtime.Scenes;

/// <summary>Counts changes to the active objects, so that drawing and layout can tell a still frame.</summary>
public static class Hierarchy
{
    /// <summary>Grows with every change: a move, a resize, or anything that <see cref="StructureRevision"/> counts.</summary>
    public static long Revision { get; private set; }

    /// <summary>
    /// Grows when an object is activated, deactivated, re-parented, reordered or changes layer, or a component is switched.
    /// </summary>
    public static long StructureRevision { get; private set; }

    internal static void NoteMove() => Revision++;

    internal static void NoteStructureChange()
    {
        Revision++;
        StructureRevision++;
    }
}
