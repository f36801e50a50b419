/*
 * Animates a press through a handler that the button creates on first use and binds before calling
 * anything else on it. PointerDown starts a loop over frames and PointerUp only turns its
 * direction, so the same loop both shrinks and grows the objects. Reset, which the button also
 * calls on being enabled and disabled, restores the full size at once.
 */
namespace Jex;

public partial class CommonButton
{
    /// <summary>What a button shows while it is pressed.</summary>
    public abstract class ClickFxHandler
    {
        public virtual float Dur { get; }

        public CommonButton Btn { get; private set; } = null!;

        public virtual void PointerDown()
        {
        }

        public virtual void PointerUp()
        {
        }

        public virtual void BindBtn(CommonButton btn) => Btn = btn;

        public virtual void Reset()
        {
        }
    }

    /// <summary>Shrinks the button and the objects of its "ScaleList" variable, and grows them back on release.</summary>
    public class ScaleClickFxHandler : ClickFxHandler
    {
        public const float Scale = 0.9f;

        private float _dir;
        private float _timePassed;
        private SceneObject?[] _scaleGos = [];
        private int presses;

        public override float Dur => 0.1f;

        public override void BindBtn(CommonButton btn)
        {
            base.BindBtn(btn);
            _scaleGos = btn.VariableList?.GetArray<SceneObject>("ScaleList") ?? [];
        }

        public override void Reset() => SetScale(1);

        public override void PointerDown()
        {
            Reset();
            Animate(++presses, Btn.CTS?.Token ?? default).Forget();
        }

        public override void PointerUp()
        {
            _dir = -1;
            // A long hold runs past Dur; cutting 0.5 seconds to 0.1 lets the growth begin at once,
            // while a tap released at 0.04 grows back in 0.04.
            _timePassed = MathF.Min(_timePassed, Dur);
        }

        private async Task Animate(int press, CancellationToken token)
        {
            _dir = 1;
            _timePassed = 0;
            while (true)
            {
                await Frames.Next(token);
                // A press made while the button was still growing back has taken over.
                if (press != presses)
                    return;

                _timePassed += Clock.DeltaTime * _dir;
                if (_timePassed < 0 || !Btn.IsAlive || !Btn.SceneObject.ActiveInHierarchy)
                    break;

                // Halfway, at 0.05 of 0.1 seconds, the scale is 0.95; a longer hold stays at 0.9.
                SetScale(Scalar.Lerp(1, Scale, MathF.Min(1, _timePassed / Dur)));
            }

            // The last frame steps below zero without setting a scale, so the exact size is
            // restored here. An overtaken loop returns earlier and leaves the objects to the newer
            // press.
            Reset();
        }

        private void SetScale(float scale)
        {
            if (Btn.IsAlive)
                Btn.Transform.LocalScale = new Vector3(scale);
            foreach (var follower in _scaleGos)
            {
                if (follower.Exists())
                    follower.Transform.LocalScale = new Vector3(scale);
            }
        }
    }
}
