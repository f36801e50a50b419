/*
 * Finds or creates the layer's named objects, and writes and reads them. A new object comes from
 * the record's template or an empty child, and is entered in CurrentGraphics; manga symbols go
 * into ManpuCurrentGraphics as well. Read clears the layer and sends each saved record through the
 * same creation path before it restores the state, so Write and Read must agree on the order of
 * fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorla;

// Making the layer's objects, and saving them.
public abstract partial class AdvGraphicLayer
{
    private const int Version = 0;

    public AdvGraphicObject? GetObjectCreateIfMissing(string name, AdvGraphicInfo? graphic) =>
        HasRecord(name, graphic) ? Find(name) ?? CreateObject(name, graphic) : null;

    /// <summary>
    /// Looks among the symbols alone, so an ordinary object of the same name is not taken for one.
    /// </summary>
    public AdvGraphicObject? GetManpuObjectCreateIfMissing(string name, AdvGraphicInfo? graphic) =>
        HasRecord(name, graphic)
            ? ManpuCurrentGraphics.GetValueOrDefault(name).OrNull() ?? CreateManpuObject(name, graphic)
            : null;

    /// <summary>
    /// Writes the layer's objects. Captures and movies have no record to restore them from, and those that are fading away are
    /// as good as gone: all are left out.
    /// </summary>
    public virtual void Write(BinaryWriter writer)
    {
        var saved = new List<AdvGraphicObject>();
        // Read creates the objects in the order written, so sorting by sibling index carries their
        // stacking over.
        foreach (var graphic in CurrentGraphics.Values.OrderBy(graphic => graphic.Transform.SiblingIndex))
        {
            if (graphic.LastResource?.DataType == AdvGraphicInfo.TypeCapture)
                EngineLog.Error("Caputure image not support on save");
            else if (graphic.LastResource is not null && !graphic.IsLeaving)
                saved.Add(graphic);
        }

        writer.Write(Version);
        writer.WriteLocalTransform(Transform);
        writer.Write(saved.Count);
        foreach (var graphic in saved)
        {
            writer.Write(graphic.Name);
            // The record goes before the state, because Read needs it to create the object that
            // takes the state.
            writer.WriteBuffer(graphic.LastResource!.OnWrite);
            writer.WriteBuffer(graphic.Write);
        }

        // Only a saved object can be the main one again when the form is read.
        writer.Write(DefaultObject is { } main && saved.Contains(main) ? main.Name : "");
    }

    /// <summary>Replaces the layer's objects by the saved ones.</summary>
    public virtual void Read(BinaryReader reader)
    {
        // Returns ahead of Clear, so data of a version that cannot be read leaves the present
        // objects alone.
        if (!reader.TryReadVersion(Version))
            return;
        Clear();
        var (position, angles, scale) = (reader.ReadVector3(), reader.ReadVector3(), reader.ReadVector3());
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var name = reader.ReadString();
            AdvGraphicInfo? graphic = null;
            reader.ReadBuffer(block => graphic = AdvGraphicInfo.ReadGraphicInfo(Engine, block));
            // Taken out even if no object can be made, so that the reader stands at the next name.
            var state = reader.ReadBuffer();
            GetObjectCreateIfMissing(name, graphic)?.Read(state, graphic!);
        }
        DefaultObject = Find(reader.ReadString());

        // Last, because making the first object resets the layer's place.
        (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (position, angles, scale);
    }

    protected virtual AdvGraphicObject CreateObject(string name, AdvGraphicInfo graphic)
    {
        // Only an empty layer is reset, so objects already on it are not shifted.
        if (CurrentGraphics.Count == 0)
            ResetCanvasRectTransform();
        var created = Instantiate(name, graphic);
        // Add throws on a name that is present, so this may be called only after Find has come
        // back empty.
        CurrentGraphics.Add(name, created);
        return created;
    }

    protected virtual AdvGraphicObject CreateManpuObject(string name, AdvGraphicInfo graphic)
    {
        if (ManpuCurrentGraphics.Count == 0)
            ResetCanvasRectTransform();
        // Being in both tables, a symbol is found and cleared like other objects and can still be
        // faded as a symbol. The indexer overwrites an entry where Add would throw.
        return ManpuCurrentGraphics[name] = CurrentGraphics[name] = Instantiate(name, graphic);
    }

    /// <summary>
    /// The attribute lets callers use the record without another null check once this returns true.
    /// </summary>
    private static bool HasRecord(string name, [NotNullWhen(true)] AdvGraphicInfo? graphic)
    {
        if (graphic is null)
            EngineLog.Error(name + " grapic is null");
        return graphic is not null;
    }

    private AdvGraphicObject Instantiate(string name, AdvGraphicInfo graphic)
    {
        var root = graphic.TryGetAdvGraphicObjectPrefab(out var template)
            ? RootObjects.AddChildPrefab(template)
            : RootObjects.AddChildGameObject(name);
        // Remove and Write go by Name, so it has to equal the key in the table for a cloned
        // template too.
        root.Name = name;
        if (graphic.File?.FileType == AssetFileType.Spine)
            root.AddComponent<AdvGraphicObjectSpineGraphic>();
        // A template may bring its own AdvGraphicObject; one is added only if it does not.
        var created = root.GetOrAddComponent<AdvGraphicObject>();
        created.Init(this, graphic);
        return created;
    }

    private AdvGraphicObject? CreateCriMoviesObject(string name, bool loop)
    {
        if (Engine.DataManager.CriMoviesPrefab is not { } template)
        {
            EngineLog.Error($"The movie {name} cannot be shown: the data manager has no CriMoviesPrefab");
            return null;
        }
        if (CurrentGraphics.Count == 0)
            ResetCanvasRectTransform();

        var root = RootObjects.AddChildPrefab(template);
        root.Name = name;
        var created = root.GetOrAddComponent<AdvGraphicObject>();
        created.SimpleInit(this, root.GetOrAddComponent<CanvasGroup>());
        // A template without a MovieView still gives a registered object, but no movie is started.
        if (root.GetComponentInChildren<MovieView>() is { } movie)
        {
            created.Cri = movie;
            movie.MaxFrameDrop = JexUtil.CriMaxFrameDrop;
            movie.Player.SetFile(JexUtil.GetCriMoviePath(TextData.MakeLogText(name)));
            movie.Player.Start();
            movie.StartRoutine(JexUtil.RefreshMovieSizeCor(movie, loop));
        }
        return CurrentGraphics[name] = created;
    }
}
