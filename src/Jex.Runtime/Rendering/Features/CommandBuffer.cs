/*
 * Records drawing steps as a list of commands, which Run plays back in order against a frame's
 * temporary targets and globals. Recording touches neither of them: ids are looked up during
 * playback, while material values are copied at once. Buffers are reused through Rent and Return.
 * Running does not empty a buffer; Clear does, and Return calls it.
 */
namespace Jex.Runtime.Rendering;

/// <summary>Drawing steps recorded now and run by <see cref="CameraFrame.Execute"/>.</summary>
public sealed class CommandBuffer
{
    private static readonly Stack<CommandBuffer> Idle = [];

    private readonly List<Command> commands = [];
    /// <summary>
    /// The first snapshotCount entries belong to recorded blits. Those after them are left from
    /// earlier recordings and wait to be overwritten.
    /// </summary>
    private readonly List<Material> snapshots = [];
    private int snapshotCount;

    private enum Kind
    {
        Request,
        Release,
        SetVector,
        SetTexture,
        Blit,
    }

    public string Name { get; private set; } = "";

    public static CommandBuffer Rent(string name)
    {
        var buffer = Idle.TryPop(out var idle) ? idle : new CommandBuffer();
        buffer.Name = name;
        return buffer;
    }

    public static void Return(CommandBuffer buffer)
    {
        // Idle buffers are already empty, so Rent only has to set the name. The caller must let go
        // of the buffer here, as the next Rent may hand it out again.
        buffer.Clear();
        Idle.Push(buffer);
    }

    /// <summary>Borrows a target under an id, until it is released or the frame ends.</summary>
    public void RequestTemporary(int id, TargetSize size) => commands.Add(new Command(Kind.Request, id) { Size = size });

    public void ReleaseTemporary(int id) => commands.Add(new Command(Kind.Release, id));

    /// <summary>
    /// A float travels as the X of a vector, so 0.5 is stored as (0.5, 0, 0, 0).
    /// </summary>
    public void SetGlobalFloat(int id, float value) => SetGlobalVector(id, new Vector4(value, 0, 0, 0));

    public void SetGlobalVector(int id, Vector4 value) => commands.Add(new Command(Kind.SetVector, id) { Value = value });

    public void SetGlobalTexture(int id, TargetId texture) => commands.Add(new Command(Kind.SetTexture, id) { Source = texture });

    /// <summary>Records a blit with the values that the material has now.</summary>
    public void Blit(TargetId source, TargetId destination, Material? material = null, int pass = 0) =>
        commands.Add(new Command(Kind.Blit, pass) { Source = source, Destination = destination, Material = Snapshot(material) });

    public void Clear()
    {
        commands.Clear();
        // Only the count goes back to zero; the material copies stay in the list for the next
        // recording.
        snapshotCount = 0;
    }

    internal void Run(TemporaryTargets temporaries, ShaderValues globals)
    {
        foreach (var command in commands)
        {
            switch (command.Kind)
            {
                case Kind.Request:
                    temporaries.Request(command.Number, command.Size);
                    break;
                case Kind.Release:
                    temporaries.Release(command.Number);
                    break;
                case Kind.SetVector:
                    globals.Vectors[command.Number] = command.Value;
                    break;
                case Kind.SetTexture:
                    globals.SetTexture(command.Number, Resolve(command.Source));
                    break;
                case Kind.Blit:
                    // A plain texture turns into null in the cast and throws. Commands before this
                    // one have already taken effect by then.
                    var destination = Resolve(command.Destination) as RenderTarget
                        ?? throw new InvalidOperationException($"{Name}: only a render target can be drawn to");
                    Blitter.Blit(Resolve(command.Source), destination, command.Material, command.Number);
                    break;
            }
        }

        // A texture held directly wins over the id. An id must have been requested by an earlier
        // command, in this buffer or in one run before it with the same temporaries, and not
        // released since.
        Texture Resolve(TargetId target) => target.Texture ?? temporaries.Find(target.Id)
            ?? throw new InvalidOperationException($"{Name}: a temporary target was used without being requested");
    }

    private Material? Snapshot(Material? material)
    {
        if (material is null)
            return null;

        // Each blit takes a slot of its own, so one material blitted twice with a change in
        // between keeps both sets of values, in slots 0 and 1. A new copy is made only when no old
        // slot is left.
        if (snapshotCount == snapshots.Count)
            snapshots.Add(new Material(material));
        else
            snapshots[snapshotCount].CopyFrom(material);
        return snapshots[snapshotCount++];
    }

    /// <summary>The number is a property id, or a blit's pass.</summary>
    private readonly record struct Command(Kind Kind, int Number)
    {
        /// <summary>
        /// Each kind fills in only the properties it needs, and the others keep their defaults.
        /// </summary>
        public TargetId Source { get; init; }
        public TargetId Destination { get; init; }
        public TargetSize Size { get; init; }
        public Vector4 Value { get; init; }
        public Material? Material { get; init; }
    }
}
