using System.Diagnostics.CodeAnalysis;

namespace Vorla;

// Which kind of part draws a record.
public partial class AdvGraphicInfo
{
    /// <summary>Sets <paramref name="type"/> to a kind of <see cref="AdvGraphicBase"/> to take a file type over.</summary>
    public delegate void CreateCustom(string fileType, ref Type? type);

    public static CreateCustom? CallbackCreateCustom { get; set; }

    public bool IsUguiComponentType => GetComponentType().IsAssignableTo(typeof(AdvGraphicObjectUguiBase));

    /// <summary>The object to copy, when the file is a template.</summary>
    public SceneObject? Prototype => (File?.AnyObject as Template)?.Root ?? File?.AnyObject as SceneObject;

    /// <summary>True when the file is a template of the whole graphic object, rather than of what that shows.</summary>
    public bool TryGetAdvGraphicObjectPrefab([NotNullWhen(true)] out SceneObject? template)
    {
        template = Prototype?.GetComponent<AdvGraphicObject>()?.SceneObject;
        return template is not null;
    }

    public Type GetComponentType()
    {
        Type? custom = null;
        CallbackCreateCustom?.Invoke(FileType, ref custom);
        return custom ?? FileType switch
        {
            FileType3D or FileType3DPrefab => typeof(AdvGraphicObject3DPrefab),
            FileType2DPrefab => typeof(AdvGraphicObject2DPrefab),
            FileTypeCustom => typeof(AdvGraphicObjectCustom),
            FileTypeCustom2D => typeof(AdvGraphicObjectCustom2D),
            FileTypeVideo => typeof(AdvGraphicObjectVideo),
            FileTypeDicing => typeof(AdvGraphicObjectDicing),
            FileTypeAvatar => typeof(AdvGraphicObjectAvatar),
            FileTypeSpine => typeof(AdvGraphicObjectSpine),
            FileTypeParticle => typeof(AdvGraphicObjectParticle),
            FileTypeUGUIParticle => typeof(AdvGraphicObjectUGUIParticle),
            _ => typeof(AdvGraphicObjectRawImage),
        };
    }
}
