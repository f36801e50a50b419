namespace Jex;

/// <summary>Turns the splash into the title screen: the opening movie and the title music.</summary>
public class SplashSwitch : FsmState<GameProcedureData>
{
    private const string MusicPlayer = "Bgm";
    private const int MusicFadeMilliseconds = 1000;

    public override void OnEnter(Fsm<GameProcedureData> fsm)
    {
        base.OnEnter(fsm);
        RunAsync(fsm).Forget();
    }

    private static async Task RunAsync(Fsm<GameProcedureData> fsm)
    {
        var cameras = BaseCameraMgr.Instance!;
        cameras.ShowSplash(true);
        cameras.PlayBgVideo(true);

        // Asked for early, so that they are decoded while the splash shows and the music is not late.
        AudioFileManager.HasOrLoadBuiltInSfxAcb(out _);
        AudioFileManager.HasOrLoadBuiltInBGMAcb(out _);
        await Frames.Delay(1000);
        cameras.ShowSplash(false);
        await Frames.Delay(500);
        cameras.ShowBlackMaskAll(false);

        if (!AudioFileManager.HasOrLoadBuiltInSfxAcb(out var effects))
            await effects.ToUniTask();
        if (!AudioFileManager.HasOrLoadBuiltInBGMAcb(out var music))
            await music.ToUniTask();
        if (!AudioFileManager.TryGetPlayer(MusicPlayer, out _))
            AudioFileManager.AddPlayer(MusicPlayer, CreateMusicPlayer());
        AudioFileManager.Play(MusicPlayer, AudioFileManager.BuiltInBgmCueSheet, "CardPoolView", loop: true);

        CommonButton.UnlockAllBusy();
        fsm.ChangeState<VersionUpdate>();
    }

    private static SoundPlayer CreateMusicPlayer()
    {
        var player = new SoundPlayer();
        var fader = player.AttachFader();
        fader.FadeInMs = fader.FadeOutMs = MusicFadeMilliseconds;
        return player;
    }
}
