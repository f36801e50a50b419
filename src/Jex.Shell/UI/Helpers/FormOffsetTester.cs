namespace Jex;

/// <summary>Keeps its object at the horizontal offset that the screen's aspect gives, for trying out layouts.</summary>
public class FormOffsetTester : Component
{
    public const float Offset_16T9 = 0.5625f;
    public const float Offset_21T9 = 0.42857143f;

    public int Min;
    public int Max;
    public int Dir;

    protected override void OnUpdate()
    {
        if (Min != Max)
            Transform.LocalPosition = new Vector3(JexUtil.CalcScreenHorizentalOffset(Min, Max, Dir), 0, 0);
    }
}
