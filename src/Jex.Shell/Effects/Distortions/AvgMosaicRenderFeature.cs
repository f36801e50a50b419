/*
 * Converts a block size into pixels of the actual render target and redraws the camera's picture
 * through the mosaic shader with it.
 */
namespace Jex;

/// <summary>Breaks the picture into blocks whose size is given in game-screen pixels.</summary>
public sealed class AvgMosaicRenderFeature
    : ScreenRenderFeature<AvgMosaicRenderFeature.RenderPass, AvgMosaicRenderFeature.Setting>
{
    public sealed class Setting : ScreenRenderFeatureSettings
    {
        public float size = 8;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Setting>
    {
        private static readonly int SizeId = Shader.PropertyId("_Size");

        public override string ProfilerTag => "AvgMosaic";

        protected override string ShaderName => "Vorla/ImageEffect/Mosaic";

        public override void Execute(CameraFrame frame)
        {
            if (!ExcuteCheck())
                return;

            float size = FindParams<AvgMosaicParams>()?.size ?? m_settings.size;
            float scale = 1;
            // The smaller ratio counts, and without a letterbox camera the scale stays 1. A 1920
            // by 1080 target over a current size of 1280 by 720 gives 1.5, so size 8 becomes 12.
            if (frame.Camera.GetComponent<Vorla.LetterBoxCamera>() is { } letterBox)
                scale = MathF.Min(frame.Size.Width / letterBox.CurrentSize.X, frame.Size.Height / letterBox.CurrentSize.Y);
            // The test is on the size before scaling; rounding up then keeps blocks whole, as 10.4
            // becomes 11.
            if (size > 1)
                material.SetFloat(SizeId, MathF.Ceiling(size * scale));
            CopyAndApply(frame);
        }
    }
}
