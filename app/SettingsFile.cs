/*
 * Turns a JSON settings file into one immutable AppSettings, or throws a SettingsException that
 * names the file. Load reads the text and hands it to Parse, which builds the object tree. Read
 * then folds the keys one after another through Apply over a default AppSettings, so a key left
 * out keeps its default. The small readers after Apply check one value each and report through
 * Fault, which ends the reading at the first bad value.
 */
using Newtonsoft.Json.Linq;

namespace VantaraApps.KestrelBeta;

/// <summary>A settings file that cannot be used. The message names the file, and the key at fault.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>Reads <see cref="AppSettings"/> from JSON, strictly: a misspelt key would silently switch a service off.</summary>
public sealed class SettingsFile
{
    private readonly string _name;

    private SettingsFile(string name) => _name = name;

    public static AppSettings Load(string path)
    {
        try
        {
            // A SettingsException from Parse does not match the filter below, so its more exact
            // message survives.
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A folder at this path also exists, so it is reported as unreadable, not as missing.
            var reason = Path.Exists(path) ? "the file cannot be read" : "there is no such file";
            throw new SettingsException($"{path}: {reason}.");
        }
    }

    public static AppSettings Parse(string json, string fileName)
    {
        try
        {
            // By default a repeated key would silently replace the earlier one; here it ends in
            // the catch below.
            var root = JObject.Parse(json, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            return new SettingsFile(fileName).Read(root);
        }
        catch (JsonReaderException exception)
        {
            var near = string.IsNullOrEmpty(exception.Path) ? "" : $", near \"{exception.Path}\"";
            var line = Math.Max(1, exception.LineNumber);
            throw new SettingsException($"{fileName}: not a valid JSON object (line {line}{near}).");
        }
    }

    private AppSettings Read(JObject root)
    {
        // A key set to null keeps its default. That holds only at the top level: a null inside
        // configUrls or demoAccount is a fault.
        var settings = root.Properties().Where(key => key.Value.Type != JTokenType.Null).Aggregate(new AppSettings(), Apply);
        // Checked after the fold, because environment may stand after configUrls in the file. An
        // empty table passes.
        if (settings.ConfigUrls.Count > 0 && !settings.ConfigUrls.ContainsKey(settings.Environment))
            throw Fault(root["configUrls"]!, $"has no address for the environment {settings.Environment}");
        return settings;
    }

    private AppSettings Apply(AppSettings settings, JProperty key) => key.Name switch
    {
        "environment" => settings with { Environment = Member<TargetEnvironment>(key.Value, Text(key.Value)) },
        "configUrls" => settings with { ConfigUrls = AddressesByEnvironment(key.Value) },
        "loginUrl" => settings with { LoginUrl = Address(key.Value) },
        "logoutUrl" => settings with { LogoutUrl = Address(key.Value) },
        "sessionUrl" => settings with { SessionUrl = Address(key.Value) },
        "profileUrl" => settings with { ProfileUrl = Address(key.Value) },
        "analyticsUrl" => settings with { AnalyticsUrl = Address(key.Value) },
        "pushUrl" => settings with { PushUrl = Address(key.Value) },
        "faqUrl" => settings with { FaqUrl = Address(key.Value) },
        "termsUrl" => settings with { TermsUrl = Address(key.Value) },
        "privacyUrl" => settings with { PrivacyUrl = Address(key.Value) },
        "supportUrl" => settings with { SupportUrl = Address(key.Value) },
        "passwordResetUrl" => settings with { PasswordResetUrl = Address(key.Value) },
        "leagueHost" => settings with { LeagueHost = Text(key.Value) },
        "analyticsKey" => settings with { AnalyticsKey = Text(key.Value) },
        "videoAnalyticsKey" => settings with { VideoAnalyticsKey = Text(key.Value) },
        "pinnedPublicKeys" => settings with { PinnedPublicKeys = PublicKeys(key.Value) },
        "buildConfig" => settings with { BuildConfig = Member<AppBuildConfig>(key.Value, Text(key.Value)) },
        "buildNumber" => settings with { BuildNumber = Number(key.Value) },
        "demoAccount" => settings with { DemoAccount = Account(key.Value) },
        _ => throw Fault(key, "is not a setting"),
    };

    private string Text(JToken value) => value.Type == JTokenType.String ? (string)value! : throw Fault(value, "must be a text");

    /// <summary>
    /// JSON whole numbers arrive as long, so 12 passes, while 12.0, a double, and 2147483648, one
    /// above int.MaxValue, are refused.
    /// </summary>
    private int Number(JToken value) => value is JValue { Value: long number and >= 0 and <= int.MaxValue }
        ? (int)number
        : throw Fault(value, "must be a whole number, 0 or more");

    /// <summary>
    /// The name must match exactly, capitals included. Enum.Parse alone would also take a number
    /// such as "7" or names joined by commas.
    /// </summary>
    private T Member<T>(JToken place, string name) where T : struct, Enum => Enum.GetNames<T>().Contains(name)
        ? Enum.Parse<T>(name)
        : throw Fault(place, $"must be one of {string.Join(", ", Enum.GetNames<T>())}");

    private string Address(JToken value)
    {
        var address = Text(value);
        // The placeholder's braces would spoil a host name, so {{env}}.example is tested as
        // env.example. Only the test uses this copy; the caller gets the address with its
        // placeholder.
        var filled = address.Replace(AppSettings.EnvironmentPlaceholder, "env");
        var isWebAddress = Uri.TryCreate(filled, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        return isWebAddress || address.Length == 0 ? address : throw Fault(value, "must be an http or https address");
    }

    /// <summary>
    /// These addresses lose the placeholder at once, since each entry's key already names its
    /// environment. ToDictionary cannot meet a key twice, because repeated names were refused while
    /// parsing.
    /// </summary>
    private Dictionary<TargetEnvironment, string> AddressesByEnvironment(JToken value) => value is JObject table
        ? table.Properties().ToDictionary(
            entry => Member<TargetEnvironment>(entry, entry.Name),
            entry => Address(entry.Value).Replace(AppSettings.EnvironmentPlaceholder, entry.Name))
        : throw Fault(value, "must be an object with an address for each environment");

    private List<string> PublicKeys(JToken value) =>
        value is JArray keys ? [.. keys.Select(PublicKey)] : throw Fault(value, "must be a list");

    /// <summary>
    /// Upper case gives one spelling: ab12 and AB12 both come out as AB12. An empty text is
    /// refused.
    /// </summary>
    private string PublicKey(JToken value) => Text(value) is { Length: > 0 } key && key.All(char.IsAsciiHexDigit)
        ? key.ToUpperInvariant()
        : throw Fault(value, "must be a public key in hexadecimal digits");

    /// <summary>
    /// A missing name or password is blamed on demoAccount as a whole; one of the wrong type is
    /// blamed by its own path, through Text.
    /// </summary>
    private DemoAccount Account(JToken value) =>
        value is JObject account && account["userName"] is { } userName && account["password"] is { } password
            ? new(Text(userName), Text(password))
            : throw Fault(value, "must be an object with \"userName\" and \"password\"");

    /// <summary>
    /// The path reaches nested values too: a number given as the password is reported at
    /// "demoAccount.password".
    /// </summary>
    private SettingsException Fault(JToken place, string problem) => new($"{_name}: \"{place.Path}\" {problem}.");
}
