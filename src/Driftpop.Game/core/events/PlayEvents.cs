/*
 * Defines the messages that the parts of a play send each other over an EventDispatcher. The type
 * itself is the address: a handler subscribes to one of these structs and gets those published
 * under that type, so even an empty one carries meaning. They are readonly, so no handler can
 * change a field for the next.
 */
namespace ZorvikGame.Bubble.Play;

// The flow of a play.
public readonly record struct OnGameLoadedEvent;
public readonly record struct OnGameEnterEvent;
public readonly record struct OnSetupLevelDataEvent(LevelDefinition levelDefinition);
public readonly record struct OnLoadLevelEvent;
public readonly record struct OnLevelLoadedEvent;
public readonly record struct OnLevelReloadEvent;
public readonly record struct OnGameStartEvent(bool isRestart);
public readonly record struct OnGameResumeEvent;
public readonly record struct OnGamePauseEvent;
public readonly record struct OnGameExitEvent;
public readonly record struct OnPlayerCanPlayEvent;

// The layout of the play screen; regions are in world units.
public readonly record struct OnSceneLayoutFinishEvent;
public readonly record struct OnSetupGamePlayBackgroundEvent(Rect region);
public readonly record struct OnSetupGadageRegionEvent(Rect region);
public readonly record struct OnEnvColliderSetupEvent;
public readonly record struct OnPlayAreaChangedEvent;

// Shots, the board and boosters.
public readonly record struct OnDragBubbleStateEvent;
public readonly record struct OnBubbleTypeRunOutEvent(BubbleTypeColor typeColor);
public readonly record struct OnComboChangeEvent(int Combo);
public readonly record struct OnSuperModeEvent(bool IsSuper, int count);
/// <summary>
/// Passing only isGameStart leaves isSpawn false and fromPos at the zero vector.
/// </summary>
public readonly record struct OnSpawnGadageEvent(bool isGameStart, bool isSpawn = false, Vector3 fromPos = default);
public readonly record struct OnPlayerClickInventoryItemEvent(
    InventoryItemType.Name type, BubbleType.Type bubbleType, bool fromTutorial);
/// <summary>
/// Leaving out bubbleType gives BubbleType.Type.None, whose code is 0.
/// </summary>
public readonly record struct OnComsumeInventoryItemEvent(InventoryItemType.Name itemType, BubbleType.Type bubbleType = default);
