/*
 * Checks how AssetLoader takes, shares and gives back handles of an AssetPackage. Each test gets a
 * fresh world whose game folder holds one good text asset and one prefab naming an unknown
 * component. HandleCount and LoadedCount show what the package still holds. Releases may need a
 * world step, and DestroyAll, Update and CheckLoading are static, acting on loaders in general and
 * not on one instance.
 */
namespace Jex.Shell.Tests;

public sealed class AssetLoaderTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AssetPackage package;

    public AssetLoaderTests()
    {
        world.Folder.Write("game/a.txt", "a");
        world.Folder.Write("game/Broken.prefab", "components: [NoSuchThing]");
        package = world.UsePackage(world.Folder.PathOf("game"));
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_shared_asset_outlives_the_first_of_its_two_loaders()
    {
        var (first, second) = (new AssetLoader(), new AssetLoader());
        var asset = world.Run(first.LoadAssetAsync<RawAsset>("a.txt"))!;
        world.Run(second.Preload<RawAsset>("a.txt"));
        // Asking again for an asset this loader already holds completes at once and takes no
        // further handle, which is why the count is 2 for three requests.
        Assert.True(first.LoadAssetAsync<RawAsset>("a.txt").IsCompletedSuccessfully);
        Assert.Equal(2, package.HandleCount);

        first.Destroy();
        world.Step();
        // The second loader's handle alone keeps the asset alive.
        Assert.True(second.GetAsset<RawAsset>("a.txt") == asset && asset.IsAlive);
        Assert.Equal("AssetLoader is destroyed!!", Assert.ThrowsAny<Exception>(() => first.GetAsset<RawAsset>("a.txt")).Message);

        AssetLoader.DestroyAll();
        world.Step();
        Assert.False(asset.IsAlive);
        Assert.Equal(["UnloadUnUsed,lastTime:0", "run loader count:0"], world.Warnings.Take(2));
    }

    [Fact]
    public void A_destroyed_loader_is_released_only_after_its_running_load()
    {
        var loader = new AssetLoader();
        var load = loader.LoadAssetAsync<RawAsset>("a.txt");
        // Destroy during a load only marks the loader. CheckLoading stays false while the load
        // runs and turns true once it has ended and a step has released the handle.
        loader.Destroy();
        AssetLoader.Update();
        Assert.False(AssetLoader.CheckLoading());

        Assert.Throws<InvalidOperationException>(() => world.Run(load));
        world.Step();
        Assert.True(AssetLoader.CheckLoading());
        Assert.Equal((0, 0), (package.HandleCount, package.LoadedCount));
    }

    [Fact]
    public void The_owners_end_releases_at_once_and_ends_a_running_load()
    {
        var dock = new SceneObject("Owner").AddComponent<MonoDock>();
        var loader = new AssetLoader(dock);
        var load = loader.LoadAssetAsync<RawAsset>("a.txt");

        // Unlike Destroy, the end of the owner releases without a step, makes the running load
        // give null instead of throwing, and leaves the loader able to load again.
        dock.SceneObject.DestroyNow();

        Assert.Equal((0, "Owner"), (package.HandleCount, loader.GetName()));
        Assert.Null(world.Run(load));
        Assert.NotNull(world.Run(loader.LoadAssetAsync<RawAsset>("a.txt")));
    }

    [Fact]
    public void Unloading_one_asset_releases_all_of_its_handles_and_no_others()
    {
        world.Folder.Write("game/b.txt", "b");
        var loader = new AssetLoader();
        // Both requests for a.txt start before either has finished, so each takes its own handle:
        // two for a.txt and one for b.txt. Unloading a.txt must drop two and leave one.
        world.Run(Task.WhenAll(loader.Preload<RawAsset>("a.txt"), loader.LoadAssetsAsync<RawAsset>(["a.txt", "b.txt"])));
        Assert.Equal(3, package.HandleCount);

        loader.UnloadAsset("a.txt");

        Assert.Equal(1, package.HandleCount);
        Assert.Null(loader.GetAsset<RawAsset>("a.txt"));
        Assert.Equal("b", loader.GetAsset<RawAsset>("b.txt")!.Text);
    }

    [Fact]
    public void A_wait_handle_ends_with_its_success_or_its_time_out()
    {
        // Without a timeOut the handle waits until Succeed is set, however long that takes.
        var (patient, timed) = (new SimpleAsyncOperationHandle(), new SimpleAsyncOperationHandle(timeOut: 1));
        world.StepSeconds(0.9f);
        Assert.True(timed.KeepWaiting);
        world.StepSeconds(0.2f);
        Assert.True(patient.KeepWaiting);

        // At 1.1 seconds the one-second limit has passed, so this late success is refused by the
        // timed handle and accepted by the other.
        patient.Succeed = timed.Succeed = true;

        Assert.Equal((false, false), (patient.KeepWaiting, patient.ReachTimeout));
        Assert.Equal((false, true, false), (timed.KeepWaiting, timed.ReachTimeout, timed.Succeed));
    }

    [Fact]
    public void Missing_damaged_and_mistyped_assets_give_nothing()
    {
        var loader = new AssetLoader();
        Assert.Null(world.Run(loader.LoadAssetAsync<RawAsset>("none.txt")));
        Assert.Equal("", AssetLoader.LoadRawFilePath("none.usm"));
        // A missing asset is an ordinary empty answer and logs no error, while a damaged or
        // mistyped one does.
        Assert.Empty(world.Errors);

        Assert.Null(world.Run(loader.LoadAssetAsync<Template>("Broken.prefab")));
        world.Run(loader.LoadAssetAsync<RawAsset>("a.txt"));
        Assert.Null(world.Run(loader.LoadAssetAsync<Template>("a.txt")));

        Assert.StartsWith("Broken.prefab:1", world.Errors[0]);
        Assert.Equal("asset location:a.txt not match type:Template exists type:RawAsset", world.Errors[1]);
        // The same mismatch that LoadAssetAsync logs and answers with null makes GetAsset throw.
        Assert.Throws<InvalidCastException>(() => loader.GetAsset<Template>("a.txt"));
    }
}
