namespace ZorvikGame.Advertisement;

// The icon ad, which promotes one of our other apps that the device does not have.
public sealed partial class MediationAdAdapter
{
    private string? _DevPkg;

    /// <summary>Picks the app to promote; false when there is none.</summary>
    public bool HaveDevAdSwitch() => GenerateUnstallIconAd();

    public void IconAdClicked()
    {
        if (string.IsNullOrEmpty(_DevPkg))
        {
            AdCtrDebug.Log("Icon ad click triggle fail,pkg is null!", AdCtrDebug.ICONAD_DEBUG);
            return;
        }

        HostLink.Required.Open(AdvertisementManager.ADVSDK_CLASS_NAME).Call("IconAdClicked", _DevPkg);
    }

    private bool GenerateUnstallIconAd()
    {
        _DevPkg = null;
        var table = UmengJsonParser.getMainParamsByKey("dev_ctrl");
        if (table.Text("dev") is not { } packages || !table.IsOnOrPositive("exe"))
        {
            return false;
        }

        _DevPkg = packages.Split(':').FirstOrDefault(package => !LocalConfiguration.IsInstalledPkg(package));
        bool found = !string.IsNullOrEmpty(_DevPkg);
        AdCtrDebug.Log(
            found ? "get unstall local apk found,pkg =" + _DevPkg : "get unstall local apk not found!", AdCtrDebug.ICONAD_DEBUG);
        return found;
    }
}
