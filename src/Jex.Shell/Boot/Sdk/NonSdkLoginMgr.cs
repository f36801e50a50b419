namespace Jex;

/// <summary>Remembers the name of a plain login, for builds without the publisher's SDK.</summary>
public class NonSdkLoginMgr : Component
{
    private const string UserNameKey = "NonSdkUserName";

    public bool Busy;
    public string UserName = "";
    public string? AccId;

    public void SetEnable(bool enable) => Enabled = enable;

    public void PwdLoginDone(bool success)
    {
        if (success)
            Preferences.SetString(UserNameKey, UserName);
    }

    public void GuestLoginDone(bool success)
    {
    }

    protected override void OnEnable()
    {
        UserName = Preferences.GetString(UserNameKey, "");
        AccId = Preferences.GetString("ACC_ID", "");
    }
}
