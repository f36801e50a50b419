namespace Jex;

/// <summary>Enables or disables a component.</summary>
public class BehaviourEnabledInjector : PrimitiveInjector<Component, bool>
{
    protected override void Inject(bool value) => Component.Enabled = value;
}

/// <summary>Sets an image's colour.</summary>
public class ImageColorInjector : PrimitiveInjector<Image, Color>
{
    protected override void Inject(Color value) => Component.Color = value;
}

/// <summary>Sets how much of an image is filled.</summary>
public class ImageFillAmountInjector : PrimitiveInjector<Image, float>
{
    protected override void Inject(float value) => Component.FillAmount = value;
}

/// <summary>Fires the animator trigger of the given name.</summary>
public class AnimatorSetTriggerInjector : PrimitiveInjector<StateAnimator, string>
{
    protected override void Inject(string value) => Component.SetTrigger(value);
}

/// <summary>Sets a button's <see cref="UIStatus"/> by number.</summary>
public class CommonButtonSetStatusInjector : PrimitiveInjector<CommonButton, int>
{
    protected override void Inject(int value) => Component.Status = (UIStatus)value;
}

/// <summary>Sets a state group's <see cref="UIStatus"/> by number.</summary>
public class UIStateGroupInjector : PrimitiveInjector<UIStateGroup, int>
{
    protected override void Inject(int value) => Component.State = (UIStatus)value;
}

/// <summary>Binds a badge to the given path.</summary>
public class RedDotInjector : PrimitiveInjector<RedDot, string>
{
    protected override void Inject(string value) => Component.ResetPath(value);
}
