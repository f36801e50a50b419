/*
 * Closes the generic variables over concrete types, so that an authored list can name the kind of
 * each entry. The look-ups match on the value type and not on the class, so the two kinds over
 * Material answer the same requests. An array kind answers a request for the array type, not for
 * its element type.
 */
namespace Jex;

// The kinds of variable that a template can name.

public sealed class VariableInt32 : Variable<int>
{
    public static implicit operator VariableInt32(int value) => new() { Value = value };

    /// <summary>
    /// Reads the value straight from the variable, which therefore must not be null; an entry that
    /// was never set gives 0.
    /// </summary>
    public static implicit operator int(VariableInt32 variable) => variable.Value;
}

public sealed class VariableFloat : Variable<float>;

public sealed class VariableColor : Variable<Color>;

public sealed class VariableVector2 : Variable<Vector2>;

public sealed class VariableVector2Int : Variable<Vector2Int>;

public sealed class VariableVector3 : Variable<Vector3>;

public sealed class VariableString : Variable<string>;

public sealed class VariableGameObject : Variable<SceneObject>;

public sealed class VariableGameObjectArray : VariableArray<SceneObject>;

public sealed class VariableScriptableObject : Variable<Asset>;

public sealed class VariableMaterial : Variable<Material>;

public sealed class VariableMaterialAsset : Variable<Material>;

public sealed class VariableSprite : Variable<Sprite>;

public sealed class VariableSpriteArray : VariableArray<Sprite>;

public sealed class VariableSpriteAtlas : Variable<SpriteAtlas>;

public sealed class VariableAnimationClip : Variable<MotionClip>;

public sealed class VariableAnimator : Variable<StateAnimator>;

public sealed class VariableAnimatorArray : VariableArray<StateAnimator>;

public sealed class VariableTimelineAsset : Variable<Timeline>;

public sealed class VariableTextAsset : Variable<RawAsset>;

public sealed class VariableUIStateGroup : Variable<UIStateGroup>;

public sealed class VariableUIStateGroupArray : VariableArray<UIStateGroup>;
