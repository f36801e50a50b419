using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Jex.Runtime.Rendering;

/// <summary>Draws with the process's one OpenGL 3.3 context. Without a device everything runs, but no pixel changes.</summary>
public sealed class GraphicsDevice
{
    private readonly ConcurrentQueue<GpuTexture> abandoned = [];
    private readonly GpuMesh frameMesh;
    private readonly GpuMesh screenQuad;
    private readonly Material copy = new(Shader.Find("Copy"));
    private readonly ConditionalWeakTable<FrameLoop, StrongBox<long>> textureBytes = [];
    private readonly StrongBox<long> textureBytesOutsideLoops = new();
    private DrawList? loaded;
    private (GpuTexture Target, PixelArea Area, Color Color)? pendingClear;

    /// <param name="findFunction">Gives the address of an OpenGL function of the current context.</param>
    public GraphicsDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        HasScreenOrder = HasExtension("GL_MESA_framebuffer_flip_y");
        Gl.Disable(GLEnum.Dither);
        Gl.Enable(GLEnum.ScissorTest);
        Gl.DepthFunc(GLEnum.Lequal);
        frameMesh = new GpuMesh(Gl);
        screenQuad = new GpuMesh(Gl);
        var quad = new Mesh();
        quad.AddQuad(new Rect(-1, -1, 2, 2), Color.White, Rect.Unit);
        foreach (ref var corner in quad.Span)
            corner.Uv2 = corner.Uv;
        screenQuad.Fill(quad.Span, CollectionsMarshal.AsSpan(quad.Indices));
    }

    /// <summary>The device whose context is current on the main thread, if any.</summary>
    public static GraphicsDevice? Current { get; set; }

    public GL Gl { get; }

    /// <summary>
    /// Whether framebuffers can keep their rows top first, as windows do. The screen's target is then copied to the window, and
    /// a movie's frame to the screen's target, without a conversion, which software GL does many times faster than a draw.
    /// </summary>
    public bool HasScreenOrder { get; }

    /// <summary>What the textures and render targets that the running loop put on the device take, in bytes.</summary>
    /// <remarks>
    /// A loop stands for a process, and the device outlives it: what an earlier loop left for the collector to free is still
    /// on the device for a while, but it is not the running loop's.
    /// </remarks>
    public long TextureBytes =>
        FrameLoop.Running is { } loop && textureBytes.TryGetValue(loop, out var bytes) ? Interlocked.Read(ref bytes.Value) : 0;

    /// <summary>Copies a picture to the window's back buffer.</summary>
    internal void Present(RenderTarget frame)
    {
        IssuePendingClear();
        frame.Upload(this).BindFramebuffer(GLEnum.ReadFramebuffer);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        CopyPixels(PixelArea.Of(frame));
    }

    internal void DeleteLater(GpuTexture texture) => abandoned.Enqueue(texture);

    /// <summary>The count that a texture made now adds its bytes to, and takes them from when it is deleted.</summary>
    internal StrongBox<long> TextureBytesOfRunningLoop =>
        FrameLoop.Running is { } loop ? textureBytes.GetOrAdd(loop, _ => new()) : textureBytesOutsideLoops;

    internal void DeleteAbandoned()
    {
        while (abandoned.TryDequeue(out var texture))
        {
            if (pendingClear?.Target == texture)
                pendingClear = null;
            texture.Delete();
        }
    }

    internal void Load(DrawList list)
    {
        loaded = list;
        frameMesh.Fill(list.Vertices, list.Indices);
    }

    /// <summary>
    /// Clears with the next operation that needs it: software GL has to finish every clear before a copy, and a picture that is
    /// copied over all of the area makes the clear needless.
    /// </summary>
    internal void Clear(RenderTarget target, PixelArea area, Color color) =>
        pendingClear = (target.BeginDrawing(this), area, color);

    /// <summary>Carries out a clear that is waiting, or only one of that texture; what draws to or reads from it comes after.</summary>
    internal void IssuePendingClear(GpuTexture? of = null)
    {
        if (pendingClear is not { } pending || (of is not null && pending.Target != of))
            return;

        var (target, area, color) = pending;
        pendingClear = null;
        target.BindFramebuffer(GLEnum.DrawFramebuffer);
        Clip(area);
        SetMasking(false, 0, MaskRole.None);
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Draws batches of the list that was last given to <see cref="Load"/>.</summary>
    internal void Draw(in View view, ReadOnlySpan<Batch> batches, ShaderValues globals)
    {
        if (batches.IsEmpty)
            return;

        var target = view.Target.BeginDrawing(this);
        bool depthCleared = false;
        SetViewport(view.Area);
        foreach (ref readonly var batch in batches)
        {
            var (material, texture, clip, maskDepth, role) = batch.State;
            var blend = material.Blend;
            if (batch.Untinted && material == Material.Default)
            {
                // Large pictures are mostly drawn as they are, and need neither the tint nor, when opaque, blending.
                material = copy;
                blend = texture.IsOpaque ? BlendMode.Opaque : BlendMode.Alpha;
            }

            if (clip.IsEmpty || texture == view.Target || ProgramOf(material, 0) is not { } program)
                continue;

            bool masked = maskDepth > 0 || role != MaskRole.None;
            var area = default(PixelArea);
            bool texelForTexel = material == copy && !masked && !program.Pass.UsesDepth
                && TexelCopy.TryFind(view, loaded!, batch, texture, out area);
            if (texelForTexel && blend == BlendMode.Opaque)
            {
                if (pendingClear is { } pending && pending.Target == target && area.Intersect(clip).Contains(pending.Area))
                    pendingClear = null;
                CopyTexels(target, texture, area, clip);
                continue;
            }

            IssuePendingClear();
            bool deep = masked || program.Pass.UsesDepth;
            target.BindFramebuffer(GLEnum.DrawFramebuffer, deep);
            if (deep && !depthCleared)
            {
                Clip(view.Area);
                Gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
                depthCleared = true;
            }

            Clip(clip);
            Switch(GLEnum.DepthTest, program.Pass.UsesDepth);
            SetMasking(masked, maskDepth, role);
            SetBlending(blend ?? program.Pass.Blend);
            program.Use(material, texture, view.WorldToClip, globals);

            // Texel for texel, the nearest texel is what smoothing would give, and software GL finds it much faster.
            if (texelForTexel)
            {
                Gl.ActiveTexture(GLEnum.Texture0);
                texture.Upload(this).SetSampling(texture.Wrap, TextureFilter.Sharp);
            }

            frameMesh.Draw(batch.FirstIndex, batch.IndexCount);
        }

        Switch(GLEnum.DepthTest, false);
        SetMasking(false, 0, MaskRole.None);
    }

    internal void Blit(Texture source, RenderTarget destination, Material? material, int pass, ShaderValues globals)
    {
        IssuePendingClear();
        var area = PixelArea.Of(destination);
        destination.BeginDrawing(this).BindFramebuffer(GLEnum.DrawFramebuffer);
        if (material is null && source is RenderTarget && source.Size == destination.Size)
        {
            source.Upload(this).BindFramebuffer(GLEnum.ReadFramebuffer);
            CopyPixels(area);
        }
        else if (ProgramOf(material ??= copy, pass) is not { } program)
        {
            return;
        }
        else if (source.IsStoredTopFirst && !program.SamplesMainTextureAlone)
        {
            // The other textures are sampled at the same coordinates, so the pass is given the source the usual way up.
            var upright = RenderTarget.Rent(source.Width, source.Height);
            Blit(source, upright, null, 0, globals);
            Blit(upright, destination, material, pass, globals);
            RenderTarget.Return(upright);
        }
        else
        {
            SetViewport(area);
            Clip(area);
            SetBlending(material.Blend ?? program.Pass.Blend);
            program.Use(material, source, Matrix4x4.Identity, globals);
            screenQuad.Draw(0, 6);
        }
    }

    /// <summary>Compiles on first use. A pass that fails is reported once and never draws.</summary>
    private GpuProgram? ProgramOf(Material material, int passIndex)
    {
        if (material.Shader is not { } shader || (uint)passIndex >= shader.Source.Passes.Count)
            return null;

        var pass = shader.Source.Passes[passIndex];
        if (pass.Programs.TryGetValue(material.Keywords, out var program))
            return program;

        try
        {
            program = new GpuProgram(this, pass, material.Keywords);
        }
        catch (InvalidDataException error)
        {
            EngineLog.Error($"{shader.FilePath}: pass {passIndex} does not compile: {error.Message}");
        }

        return pass.Programs[material.Keywords] = program;
    }

    private bool HasExtension(string wanted)
    {
        Gl.GetInteger(GLEnum.NumExtensions, out int count);
        for (uint i = 0; i < count; i++)
        {
            if (Gl.GetStringS(StringName.Extensions, i) == wanted)
                return true;
        }

        return false;
    }

    private void CopyTexels(GpuTexture target, Texture source, PixelArea area, PixelArea clip)
    {
        IssuePendingClear();
        source.IsCopiedToScreen |= target.IsInScreenOrder;
        if (clip.Contains(area) && target.IsInScreenOrder && target.Area.Contains(area)
            && source.ScreenFrame is { IsEmpty: false } frame)
        {
            target.WriteInScreenOrder(area, frame);
            return;
        }

        target.BindFramebuffer(GLEnum.DrawFramebuffer);
        SetMasking(false, 0, MaskRole.None);
        Clip(clip);
        source.Upload(this).BindFramebuffer(GLEnum.ReadFramebuffer);
        Gl.BlitFramebuffer(
            0, 0, source.Width, source.Height, area.Left, area.Bottom, area.Right, area.Top, ClearBufferMask.ColorBufferBit,
            GLEnum.Nearest);
    }

    private void CopyPixels(PixelArea area)
    {
        Clip(area);
        Gl.BlitFramebuffer(
            0, 0, area.Right, area.Top, 0, 0, area.Right, area.Top, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    private void SetViewport(PixelArea area) => Gl.Viewport(area.Left, area.Bottom, (uint)area.Width, (uint)area.Height);

    private void Clip(PixelArea area) => Gl.Scissor(area.Left, area.Bottom, (uint)area.Width, (uint)area.Height);

    private void SetMasking(bool masked, int depth, MaskRole role)
    {
        bool shown = role == MaskRole.None;
        Gl.ColorMask(shown, shown, shown, shown);
        Switch(GLEnum.StencilTest, masked);
        if (!masked)
            return;

        Gl.StencilFunc(GLEnum.Equal, depth, byte.MaxValue);
        Gl.StencilOp(GLEnum.Keep, GLEnum.Keep, shown ? GLEnum.Keep : role == MaskRole.Push ? GLEnum.Incr : GLEnum.Decr);
    }

    private void SetBlending(BlendMode mode)
    {
        Switch(GLEnum.Blend, mode != BlendMode.Opaque);
        var (source, destination) = mode switch
        {
            BlendMode.Additive => (GLEnum.One, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.OneMinusSrcAlpha),
            BlendMode.Screen => (GLEnum.One, GLEnum.OneMinusSrcColor),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };
        Gl.BlendFunc(source, destination);
    }

    private void Switch(GLEnum capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }
}
