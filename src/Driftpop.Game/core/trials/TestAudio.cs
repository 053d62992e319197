namespace ZorvikGame;

/// <summary>For trying out by hand: plays one sound many times in a frame.</summary>
public sealed class TestAudio : Component
{
    public int _testCount;

    public void OnClick()
    {
        for (int i = 0; i < _testCount; i++)
        {
            AudioManager.Instance.PlaySound(SfxSoundType.Sfx_Bucket_Plop);
        }
    }
}
