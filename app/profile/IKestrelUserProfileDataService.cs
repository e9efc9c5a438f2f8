namespace VantaraApps.KestrelBeta;

/// <summary>Keeps the viewer's profile on the device and in step with the server.</summary>
public interface IKestrelUserProfileDataService : IAbstractDataService<KestrelUserProfileDataModel>
{
    void SaveUserProfile(KestrelUserProfileDataModel? data);
    void SaveUserProfile();
    void clearData();

    /// <summary>A routine that posts the profile every second until its owner stops it.</summary>
    IEnumerator<Wait> StartQuickDataFetching();
}
