using Jex.Shared;

namespace Jex;

/// <summary>The app's one system dialog: a title, a message, an optional hint and up to two buttons.</summary>
public class SysPopup
{
    private SysPopupObj sysPopupObj = null!;

    /// <summary>Set when <see cref="InitAsync"/> has completed.</summary>
    public static SysPopup Instance { get; internal set; } = null!;

    public static async Task InitAsync()
    {
        var template = await Task.Run(() => BuiltInResources.Load<Template>("MainScene/SysPopup"));
        var root = template.Instantiate();
        Instance = new SysPopup { sysPopupObj = NBasePopup.Create<SysPopupObj>(root.Transform) };
        Instance.sysPopupObj.Canvas.Camera = BaseCameraMgr.Instance?.TopCamera;
    }

    /// <summary>Gives 1 when the confirm button closed the dialog, else 2. Overlapping requests share the answer.</summary>
    public virtual async Task<byte> ShowAsync(Request request, CancellationToken token = default) =>
        await sysPopupObj.OpenSysPop(request, token) == PopupResult.Confirm ? (byte)1 : (byte)2;

    /// <summary>The texts of the dialog; an empty button text or hint hides that part.</summary>
    public record struct Request(
        string? TitleText = null,
        string? MsgText = null,
        string? ConfirmText = null,
        string? CancelText = null,
        string? HintText = null);

    public class SysPopupObj : BaseAnimPopup
    {
        public SceneObject? HintObject;
        public Label? HintTmp;

        public async Task<PopupResult> OpenSysPop(Request request, CancellationToken token)
        {
            // The answer of a dialog that is closing belongs to the earlier request, and so does a failure of that close.
            while (Closing is { } closing)
                await Task.WhenAny(closing).WaitAsync(token);

            TitleTmp!.Text = request.TitleText ?? "";
            MsgTmp!.Text = request.MsgText ?? "";
            Fill(CancelBtn!.SceneObject, CancelBtn.Tmp!, request.CancelText);
            Fill(ConfirmBtn!.SceneObject, ConfirmBtn.Tmp!, request.ConfirmText);
            Fill(HintObject!, HintTmp!, request.HintText);
            return await OpenWaitResult(token);
        }

        protected override void BindObjects(Transform root)
        {
            base.BindObjects(root);
            HintObject = VariableList.GetAsset<SceneObject>("Hint");
            HintTmp = VariableList.GetComponent<Label>("HintTmp");
        }

        private static void Fill(SceneObject part, Label label, string? text)
        {
            label.Text = text ?? "";
            part.SetActive(!string.IsNullOrEmpty(text));
        }
    }
}
