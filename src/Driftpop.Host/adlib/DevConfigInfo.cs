namespace Driftpop.Host;

/// <summary>Describes the device to the ad mediation, as the settings say.</summary>
internal sealed class DevConfigInfo(DesktopHost host) : HostObject(host)
{
    public int getClientDeviceSystemVersion() => Settings.Device.SystemVersion;

    public bool IsInstalledPkg(string package) => Settings.Device.InstalledPackages.Contains(package);

    public string getRecordedUmengCfg() => Host.AdLibrary.WholeConfiguration();

    public string readMetaDataFromApplication(string key) => Host.GetSetting(key);
}
