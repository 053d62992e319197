namespace ZorvikGame.Advertisement;

/// <summary>One ad unit of an adapter. The base is inert: it never loads and shows nothing.</summary>
public abstract class AdsItem
{
    protected AdsType _type;
    protected bool _isLoaded;
    protected string? _id;
    protected Advertisement _ad = null!;

    public AdsType GetAdsType() => _type;

    public virtual void Init(AdsType t, string? id, Advertisement ad)
    {
        _type = t;
        _id = id;
        _ad = ad;
        _isLoaded = false;
    }

    public virtual bool IsLoaded() => _isLoaded;

    /// <summary>Only a custom banner reads the arguments: its rectangle, under "rc".</summary>
    public virtual void Show(Hashtable args)
    {
    }

    public virtual void Hide()
    {
    }

    public virtual void Load()
    {
    }

    public virtual void Destroy()
    {
    }
}
