namespace ZorvikGame.Hosting;

/// <summary>Turns the host's countdown records into an update every second, and the back key into a callback.</summary>
public sealed class LocalPushManager : SystemService
{
    public const int MAX_HEALTH = 5;

    private const long StageEnded = -1;

    /// <summary>Runs when the back key goes down, unless it belongs to a component that no longer exists.</summary>
    public Action? OnDeviceBackBtnPressed;

    private PlayerProfile? _playerProfile;
    private LevelManagerService? _levelMsg;
    private int mFvDelayTime;
    private float mCurTimer;
    private long _endedStageRecord;

    /// <summary>Seconds until the next free spin; 0 when no countdown runs.</summary>
    public event Action<long> OnLuckyRollCountDownUpdate = _ => { };

    /// <summary>Seconds until the next stage opens; 0 when no countdown runs, and -1 once when it has run out.</summary>
    public event Action<long> OnStageCountDownUpdate = _ => { };

    public event Action<int> OnFreeVideoCountDownUpdate = _ => { };

    public enum PushType
    {
        Heart,
        LuckyRoll,
        Discount,
        Stage,
    }

    public bool isLuckyRollCountDownning { get; private set; }

    public bool isStageCountDownning { get; private set; }

    public static long currentTimeMillis() => Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>Asks the host, whereas <see cref="isLuckyRollCountDownning"/> can be a second old. 0 when none runs.</summary>
    public static long LuckyRollMillisLeft()
    {
        const int type = (int)PushType.LuckyRoll;
        long record = AN_GamePushProxy.GetRecordTime(type);
        return record > 0 ? Math.Max(0, AN_GamePushProxy.GetCountdownTime(type) + record - currentTimeMillis()) : 0;
    }

    /// <summary>Starts the wait for the next free spin, unless it has begun.</summary>
    public static void StartLuckyRollCountdown()
    {
        if (LuckyRollMillisLeft() == 0)
        {
            AN_GamePushProxy.StartCountdown((int)PushType.LuckyRoll);
        }
    }

    public void setupFvShowCountdown(int dt) => mFvDelayTime = dt;

    public override void OnFinishSetup()
    {
        _playerProfile = Kernel.Player;
        _levelMsg = Kernel.Levels;
        base.OnFinishSetup();
    }

    protected override void OnUpdate()
    {
        mCurTimer += Time.UnscaledDelta;
        if (mCurTimer >= 1 && _playerProfile is not null)
        {
            mCurTimer = 0;
            TickLuckyRoll();
            TickStage();
            TickFreeVideo();
        }

        if (Runtime.Input.BackPressed && HostLink.Host is not { CoversGame: true })
        {
            PressBack();
        }
    }

    private void TickLuckyRoll()
    {
        long left = LuckyRollMillisLeft();
        if (left > 0)
        {
            OnLuckyRollCountDownUpdate(left / 1000);
            isLuckyRollCountDownning = true;
        }
        else
        {
            isLuckyRollCountDownning = false;
            OnLuckyRollCountDownUpdate(0);
        }
    }

    private void TickStage()
    {
        if (_levelMsg is null)
        {
            return;
        }

        // The clear is posted and never confirmed, so a record whose end was reported may still be there.
        const int type = (int)PushType.Stage;
        long record = AN_GamePushProxy.GetRecordTime(type);
        if (record <= 0 || record == _endedStageRecord)
        {
            isStageCountDownning = false;
            OnStageCountDownUpdate(0);
            return;
        }

        long units = 20 * _levelMsg.getNextWillUnlockStageIdx() + 10;
        long left = units * AN_GamePushProxy.GetCountdownTime(type) + record - currentTimeMillis();
        if (left > 0)
        {
            OnStageCountDownUpdate(left / 1000);
            isStageCountDownning = true;
            return;
        }

        _endedStageRecord = record;
        isStageCountDownning = false;
        try
        {
            OnStageCountDownUpdate(StageEnded);
        }
        finally
        {
            // Left on the host by a failing listener, the record would open another stage at the next launch.
            AN_GamePushProxy.CleanPushRecordTime(type);
        }
    }

    private void TickFreeVideo()
    {
        if (mFvDelayTime > 0)
        {
            OnFreeVideoCountDownUpdate(--mFvDelayTime);
        }
    }

    private void PressBack()
    {
        if (OnDeviceBackBtnPressed?.Target is Component owner && !owner.Exists())
        {
            OnDeviceBackBtnPressed = null;
        }

        OnDeviceBackBtnPressed?.Invoke();
    }
}
