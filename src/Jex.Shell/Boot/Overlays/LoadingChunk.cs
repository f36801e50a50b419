namespace Jex;

/// <summary>Lets a caller drive a share of the loading overlay's slider, and its texts if allowed.</summary>
public class LoadingChunk(LoadingPopup loadingPopup, bool hasText, float maxValue)
{
    public void SetValue(float value, float duration) => loadingPopup.SetValue(maxValue * value, duration);

    public void SetText(string text) => IfAllowed(loadingPopup.SetText, text);

    public void SetDownText(string text) => IfAllowed(loadingPopup.SetDownText, text);

    public void ResetValue()
    {
    }

    private void IfAllowed(Action<string> set, string text)
    {
        if (hasText)
            set(text);
        else
            EngineLog.Error("Loading not set Text!");
    }
}
