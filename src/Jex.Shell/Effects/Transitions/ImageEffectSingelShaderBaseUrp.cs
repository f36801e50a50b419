using System.Collections;

namespace Jex;

/// <summary>Moves one float of a material over time.</summary>
public class ImageEffectSingelShaderBaseUrp : Component
{
    /// <summary>Set by whoever starts the routine, so that <see cref="StartTimer"/> can stop it.</summary>
    [Transient] public Routine? NowCor;
    public Action? FinishAction;
    public bool Initiated;
    protected float _nowChangeVal;
    public bool IsStrength;
    public string ShaderPropName = "";

    public virtual float NowChangeVal() => Initiated ? _nowChangeVal : 0;

    public virtual void Init(string featureName) => Initiated = true;

    /// <summary>Makes ready for a new run; the caller starts it.</summary>
    public virtual void StartTimer(FloatValueTransition trans)
    {
        Init(trans.FeatureName);
        StopRoutine(NowCor);
    }

    public virtual IEnumerator StartFloatValueCor(Material? ma, FloatValueTransition transition)
    {
        int property = Shader.PropertyId(transition.StartVal.Name);
        Write(transition.StartVal.Value);
        float elapsed = 0;
        while (elapsed < transition.Duration)
        {
            yield return null;
            elapsed += Clock.DeltaTime;
            Write(Scalar.Lerp(transition.StartVal.Value, transition.EndVal, elapsed / transition.Duration));
        }

        Write(transition.EndVal);
        yield return null;
        FinishAction?.Invoke();
        if (transition.AutoDisable)
            this.RemoveComponentMySelf();

        void Write(float value)
        {
            ma.OrNull()?.SetFloat(property, value);
            _nowChangeVal = value;
        }
    }
}
