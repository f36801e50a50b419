/*
 * Redraws the camera's picture through a blend shader. Only the on/off state comes from the
 * registry; texture, intensity and blend mode are read from the pass's public fields at each draw.
 */
namespace Jex;

/// <summary>Lays a texture over the picture; the game logic sets it on the feature's pass.</summary>
public sealed class AvgScreenOverlayRenderFeature
    : ScreenRenderFeature<AvgScreenOverlayRenderFeature.RenderPass, ScreenRenderFeatureSettings>
{
    /// <summary>
    /// Null until Create has run. Each Create makes a new pass with default values, so anything set
    /// on an earlier pass has to be set again.
    /// </summary>
    public RenderPass Pass => m_pass;

    public sealed class RenderPass : ScreenRenderFeaturePass<ScreenRenderFeatureSettings>
    {
        private static readonly int UvTransformId = Shader.PropertyId("_UV_Transform");
        private static readonly int IntensityId = Shader.PropertyId("_Intensity");
        private static readonly int OverlayId = Shader.PropertyId("_Overlay");

        public OverlayBlendMode blendMode = OverlayBlendMode.Overlay;
        public float intensity = 1;
        public Texture? texture;

        public override string ProfilerTag => "AvgScreenOverlay";

        protected override string ShaderName => "Vorla/ImageEffect/BlendModesOverlay";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            material.SetVector(UvTransformId, new Vector4(1, 0, 0, 1));
            material.SetFloat(IntensityId, intensity);
            material.SetTexture(OverlayId, texture);
            // The enum's number is the shader pass, so Additive draws with pass 0 and Overlay with
            // pass 3; reordering the enum would change the blending.
            CopyAndApply(frame, (int)blendMode);
        }
    }
}
