/*
 * Keeps at most one magic bottle in play: a click on its inventory item makes one only while the
 * field is null, and publishes the use of the item only then.
 */
namespace ZorvikGame.Bubble.Play;

/// <remarks>The magic bottle; the other boosters are the shooter's business.</remarks>
public abstract partial class GameMode
{
    private MagicBottleDaemon? _currentMagicBottle;

    public void OnMagicBottleFinish() => _currentMagicBottle = null;

    private void OnPlayerClickInventoryItem(OnPlayerClickInventoryItemEvent e)
    {
        if (e.type == InventoryItemType.Name.MagicBottle && _currentMagicBottle is null)
        {
            AddMagicBottle();
        }
    }

    private void AddMagicBottle()
    {
        _currentMagicBottle = Runtime.Assets.FindTemplate("prefabs/MagicBottle")!
            .Instantiate(m_playScene.objectRoot)
            .Require<MagicBottleDaemon>();
        _currentMagicBottle.PlayEffect();
        Publish(new OnComsumeInventoryItemEvent(InventoryItemType.Name.MagicBottle));
    }

    private void DiscardMagicBottle()
    {
        // Clearing the field as well lets the new play use a bottle of its own; without a bottle
        // both steps do nothing.
        _currentMagicBottle?.Node.DestroyNow();
        OnMagicBottleFinish();
    }
}
