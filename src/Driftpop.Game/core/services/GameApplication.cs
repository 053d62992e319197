namespace ZorvikGame;

/// <summary>Owns the kernel bus and runs the start-up, once, for whichever scene opens first.</summary>
public sealed class GameApplication : Component
{
    public const string KernelScene = "KernelScene";

    /// <summary>Null until the kernel scene has been loaded.</summary>
    public static GameApplication? Instance => Current<GameApplication>.Value;

    public EventDispatcher MainEventDispatcher { get; } = new();
    public bool isKernelLoaded { get; private set; }
    public GameServiceManager GameService { get; private set; } = null!;

    public EventDispatcher.EventCallback<T> OnEvent<T>() => MainEventDispatcher.OnEvent<T>();

    public void Publish<T>(T eventMessage, bool nextFrame = false) => MainEventDispatcher.Publish(eventMessage, nextFrame);

    /// <summary>Only canvases and the turret read the pointer; no camera hands it to scene objects by itself.</summary>
    public void DisableMouse() => Runtime.Cameras.ForEach(camera => camera.PointerMask = 0);

    public void RemoveResource() => Runtime.Scenes.FindTagged("KernelUIRoot")?.DestroyNow();

    protected override void OnCreated()
    {
        Current<GameApplication>.Value = this;
        Node.KeepAcrossScenes();
        SceneSingleton<MenuUI>.Instance.ShowMenuUI();
    }

    protected override void OnFirstFrame()
    {
        if (!isKernelLoaded)
        {
            StartRoutine(StartLoad());
        }
    }

    /// <summary>Makes the grid's rows now, so that laying a level does not have to.</summary>
    private static void CacheLevelData()
    {
        const int rows = 500;
        var pool = LevelData.Instance.gridList.rowPool;
        Enumerable.Range(0, rows).Select(_ => pool.Get()).ToList().ForEach(pool.Release);
    }

    private IEnumerator StartLoad()
    {
        DisableMouse();
        DetachScene();
        GameService = Node.Require<GameServiceManager>();
        yield return GameService.StartLoadServices(this);

        CacheLevelData();
        yield return Wait.Seconds(1);

        InitInventory();
        Kernel.Data.SetBool(GameDataService.Keys.OpenMode, false);
        Kernel.Levels.setUnlockAllLevel(unlocked: false, isForced: false);
        isKernelLoaded = true;
        Log.Info("kernel is loaded");
        Log.Info("persistentDataPath =" + Runtime.DataFolder);
    }

    private void DetachScene()
    {
        Runtime.Scenes.RootsOf(KernelScene).ForEach(root => root.KeepAcrossScenes());
        Runtime.Scenes.Unload(KernelScene);
    }

    private void InitInventory() => Publish(new OnInitInventoryEvent());
}
