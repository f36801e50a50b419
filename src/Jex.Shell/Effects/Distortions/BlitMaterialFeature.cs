/*
 * Draws the camera's picture through a private copy of an authored material, writing one registry
 * float into it first.
 */
namespace Jex;

/// <summary>Draws the picture through an authored material, one float of which follows the registry.</summary>
public sealed class BlitMaterialFeature : ScreenRenderFeature<BlitMaterialFeature.RenderPass, BlitMaterialFeature.Settings>
{
    public sealed class Settings : ScreenRenderFeatureSettings
    {
        public string AnimatePropertyName = "";
        public Material? Material;
    }

    public sealed class RenderPass : ScreenRenderFeaturePass<Settings>
    {
        private int propertyId;

        /// <summary>
        /// Built at the first read and then kept; without a material the prefix stands alone.
        /// </summary>
        public override string ProfilerTag => field ??= "BlitMaterialFeature" + m_settings.Material?.Name;

        protected override string ShaderName => "";

        public override void Execute(CameraFrame frame)
        {
            // Without a property name nothing is drawn, even when a material is set.
            if (!ExcuteCheck() || string.IsNullOrEmpty(m_settings.AnimatePropertyName) || !material.Exists())
                return;

            if (Registry.TryGetFloat(FeatureName, m_settings.AnimatePropertyName, out float value))
                material.SetFloat(propertyId, value);
            CopyAndApply(frame);
        }

        /// <summary>
        /// Configure calls this before each draw, but the copy and the property id are made only
        /// once. Later changes to the authored material or property name do not reach them.
        /// </summary>
        protected override void CreateMaterial()
        {
            if (material.Exists() || !m_settings.Material.Exists())
                return;

            // Copying keeps the animated float out of the authored material.
            material = new Material(m_settings.Material);
            propertyId = Shader.PropertyId(m_settings.AnimatePropertyName ?? "");
        }
    }
}
