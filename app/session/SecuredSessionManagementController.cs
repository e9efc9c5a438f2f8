using System.Security.Cryptography;

namespace VantaraApps.KestrelBeta.Security;

/// <summary>
/// Keeps the session id and the push token in the encrypted store, and the user id in the plain settings. A store that fails
/// reads as no session.
/// </summary>
public static class SecuredSessionManagementController
{
    public const string SESSION_ID = "SID";
    public const string GIGYA_UID = "UID";
    public const string PUSH_TOKEN = "push_token";

    // The marker ties the encrypted value to these settings: without it the session belongs to an earlier installation.
    private const string IS_SESSION_VALID = "SV";
    private const string SESSION_VALID_TRUE = "1";

    /// <summary>The device's token at the push service, which opens its messages; empty before the first.</summary>
    public static string PushToken
    {
        get
        {
            var value = "";
            Try("PushToken.GetString", PUSH_TOKEN, () => value = Keystore.GetString(PUSH_TOKEN));
            return value;
        }
        set => Try("PushToken.SetString", PUSH_TOKEN, () => Keystore.SetString(PUSH_TOKEN, value));
    }

    private static StoredSettings Settings => Engine.Current.StoredSettings;

    private static IEncryptedStore Keystore => Engine.Current.EncryptedStore;

    public static void DeleteOnlySecuredKeys()
    {
        SessionID.DeleteKey(SESSION_ID);
        GigyaUID.DeleteKey(GIGYA_UID);
    }

    private static void Save(string operation, string key, Action change) => Try(operation, key, () =>
    {
        change();
        Settings.Save();
    });

    private static void Try(string operation, string key, Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Debug.Log($"<color=#ffc0cb>{operation}: {failure.Message} key: {key} </color>\n");
        }
    }

    public static class SessionID
    {
        public static void SetString(string key, string value) => Save("SessionID.SetString", key, () =>
        {
            Keystore.SetString(key, value);
            Settings.SetString(IS_SESSION_VALID, SESSION_VALID_TRUE);
        });

        public static string GetString(string key)
        {
            var value = "";
            Try("SessionID.GetString", key, () => value = Keystore.GetString(key));
            if (Settings.HasKey(IS_SESSION_VALID))
                return value;
            if (value.Length > 0 || Settings.HasKey(GIGYA_UID))
                DeleteOnlySecuredKeys();
            return "";
        }

        public static void DeleteKey(string key) => Save("SessionID.DeleteString", key, () =>
        {
            Keystore.DeleteKey(key);
            Settings.DeleteKey(IS_SESSION_VALID);
        });
    }

    public static class GigyaUID
    {
        public static void SetString(string key, string value) =>
            Save("GigyaUID.SetString", key, () => Settings.SetString(key, value));

        public static string GetString(string key) => Settings.GetString(key);

        public static void DeleteKey(string key) => Save("GigyaUID.DeleteString", key, () => Settings.DeleteKey(key));
    }
}
