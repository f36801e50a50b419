namespace Jex;

/// <summary>Gives a slider's handle another sprite when it is full, and carries settings for the game logic.</summary>
public class SliderToolkit : Component
{
    public Slider? Slider;
    public Sprite? NonFullSp;
    public Sprite? FullSp;
    public Image HandleImage = null!;
    public float FinalF;
    public Label? NumTmp;
    public string NumUnit = "";
    public long MaxNum;

    private float lastValue = -1;

    public void ChangeHandleSp(float f)
    {
        if (f == lastValue)
            return;

        lastValue = f;
        HandleImage.Sprite = f < 1 ? NonFullSp : FullSp;
    }
}
