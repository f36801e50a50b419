using System.Collections;

namespace Vorla;

/// <summary>Blinks by the eye part of an avatar.</summary>
public class EyeBlinkAvatar : EyeBlinkBase
{
    private AvatarFacePart Eyes => field ??= new(this);

    protected override IEnumerator CoEyeBlink(Action onComplete) => Blink(Eyes, onComplete);

    protected override void OnDisable()
    {
        base.OnDisable();
        Eyes.Rest(EyeTag);
    }
}
