/*
 * Builds a skeletal character as two nested objects when the resource changes, then sorts it and
 * passes the graphic on. The player sits on the child "spine", where the graphic component on its
 * parent finds it by searching downwards.
 */
namespace Vorla;

/// <summary>Shows a skeletal character, built from the file's skeleton instead of a template.</summary>
public class AdvGraphicObjectSpine : AdvGraphicObjectCustom
{
    public override void ChangeResourceOnDraw(AdvGraphicInfo graphic, float fadeTime)
    {
        if (graphic != LastResource)
        {
            currentObject?.DestroyNow();
            currentObject = Build(graphic);
            SortIntoLayer();
            ChangeResourceOnDrawSub(graphic);
        }
        if (LastResource is null)
            ParentObject.FadeIn(fadeTime, null);
    }

    private SceneObject? Build(AdvGraphicInfo graphic)
    {
        // The previous character is already destroyed here, so a file without a skeleton leaves
        // none on stage.
        if (graphic.File is not AssetFileBase { Spine: { } data })
        {
            EngineLog.Error(graphic.FileName + " is not a skeleton");
            return null;
        }

        var character = Transform.AddChildGameObject(Name);
        var body = character.Transform.AddChildGameObject("spine");
        body.AddComponent<SkeletonPlayer>().Data = data;
        body.AddComponent<SkeletonRenderer>();
        character.AddComponent<AdvGraphicObjectSpineGraphic>();
        return character;
    }
}
