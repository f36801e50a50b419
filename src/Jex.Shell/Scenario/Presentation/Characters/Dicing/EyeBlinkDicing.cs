using System.Collections;

namespace Vorla;

/// <summary>Blinks by the eye option of a dicing image.</summary>
public class EyeBlinkDicing : EyeBlinkBase
{
    private DicingFacePart Eyes => field ??= new(this);

    protected override IEnumerator CoEyeBlink(Action onComplete) => Blink(Eyes, onComplete);

    protected override void OnDisable()
    {
        base.OnDisable();
        Eyes.Rest(EyeTag);
    }
}
