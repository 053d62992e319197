namespace ZorvikGame;

// On the kernel bus.
public readonly record struct OnSceneLoadedEvent(BaseScene scene);
public readonly record struct OnSystemServiceLoadedEvent(SystemService service);
public readonly record struct OnInitInventoryEvent;

// On every scene's own bus.
public readonly record struct OnSceneReadyEvent;
public readonly record struct OnSetupSceneUIEvent;
public readonly record struct OnGoBackEvent;
