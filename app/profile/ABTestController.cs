/*
 * Reads the variant lists from the app's configuration and publishes the names chosen for the
 * viewer's group in its properties. Init evaluates either the content's or the player's variants,
 * and a configuration update evaluates both. Evaluate first settles whether testing is on, and
 * TakeGroup must then come before the choices, since ChosenValue looks values up by groupId. With
 * testing off, or no usable value, the choice falls back to Normal or to the first name of the
 * variant's enum.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>
/// Chooses the variants for the viewer's group. Each key of the configuration lists pieces "group:value", joined by "|".
/// </summary>
public sealed class ABTestController : BasicSceneComponent, IABTestController, IEventListener
{
    public const string GroupSplitKey = "ABTest_GroupSplit";
    public const string ABTestNameKey = "ABTest_Name";
    public const string ABTestAlternateContentKey = "ABTest_AlternateContent";
    public const string ABTestUserSelectableKey = "ABTest_UsrSelOrder";
    public const string ABTestTimeLineKey = "ABTest_TimelineTest";
    public const string ABTestUserSelAlternateKey = "ABTest_UsrSelAlternate";

    private const string Normal = nameof(ABTestAlternateContent.Normal);

    private IAppConfigDataService? _config;

    /// <summary>Whether it stands in the video scene, which starts with the player's variants and not the content's.</summary>
    public bool isConsumption { get; init; }

    public string? groupId { get; set; }
    public string? abTestingEventId { get; set; }
    public string? alternateContentType { get; set; }
    public string? userSelectableOrder { get; set; }
    public string? alternateTimeLineType { get; set; }
    public string? alternateUserSelectableType { get; set; }
    public string? defaultAlternativeContentType { get; set; }
    public string? allAlternativeContentTypes { get; set; }

    /// <summary>
    /// The first group of the split is the default. The indexing holds for an empty setting too,
    /// because splitting it still yields one piece with one empty string.
    /// </summary>
    private string DefaultGroup => Pieces(GroupSplitKey)[0][0];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        _config = FindService<IAppConfigDataService>();
        // Without a configuration nothing is evaluated or listened for, and the properties keep
        // what they had.
        if (_config is null)
            return;
        Listen(BusEvents.AppConfigUpdated);
        Evaluate(content: !isConsumption, player: isConsumption);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender) => Evaluate(content: true, player: true);

    private void Evaluate(bool content, bool player)
    {
        var globals = RequireService<IKestrelBetaGlobalVarsController>();
        // Once on, testing stays on: the flag lives in the globals, and the groups are not
        // compared again after a match.
        globals.isAbTestingEnabled = globals.isAbTestingEnabled || GroupsMatch();
        if (!globals.isAbTestingEnabled)
        {
            alternateContentType = Normal;
            // A null for each key makes Variant pick the first name of its enum.
            ChoosePlayerVariants(_ => null);
            return;
        }
        TakeGroup();
        if (content)
            ChooseContent();
        if (player)
            ChoosePlayerVariants(ChosenValue);
    }

    private bool GroupsMatch()
    {
        var split = Pieces(GroupSplitKey);
        // Each piece of the split needs exactly a group and a value. A missing setting gives a
        // single piece of length 1, so it turns testing off here.
        if (split.Exists(piece => piece.Length != 2))
            return false;
        string[] keys = [ABTestAlternateContentKey, ABTestUserSelectableKey, ABTestUserSelAlternateKey, ABTestTimeLineKey];
        // Finds the first key that has a value but leaves out a group of the split. With the split
        // "A:50|B:50", the value "A:x" fails for want of B, while "A:x|B" passes, since a group
        // may be named without a value. Empty keys are skipped.
        var mismatch = keys.FirstOrDefault(key => Value(key).Length > 0
            && split.Select(piece => piece[0])
                .Except(Pieces(key).Where(piece => piece.Length <= 2).Select(piece => piece[0])).Any());
        if (mismatch is not null)
            Debug.StrictLog($"AB Testing: Group test match fails in {mismatch}");
        return mismatch is null;
    }

    private void TakeGroup()
    {
        var name = Value(ABTestNameKey);
        // An empty name passes this test and is dropped without a log entry below. In both cases
        // groupId stays as it was.
        if (!name.All(char.IsAsciiLetterOrDigit))
        {
            Debug.StrictLog("AB Testing: AB_Testname is invalid");
            return;
        }
        if (name.Length == 0 || FindService<IKestrelBetaSessionDataService>() is not { } session)
            return;
        groupId = session.group_id;
        Find<IKestrelAnalyticsController>()?.setUserProperties(new()
        {
            [USR_TEST_GRP_NAME] = $"{groupId}_{name}",
            [USR_RECRUIT_TYPE] = session.RecruitmentType,
        });
    }

    private void ChooseContent()
    {
        var pieces = Pieces(ABTestAlternateContentKey);
        var chosen = ChosenValue(ABTestAlternateContentKey);
        // With default group A and "A:Alt1|B:Alt2", the default type becomes "Alt1" and the event
        // id "A:Alt1", the whole first piece.
        if (ValueFor(DefaultGroup, ABTestAlternateContentKey) is { } byDefault)
            (defaultAlternativeContentType, abTestingEventId) = (byDefault, string.Join(':', pieces[0]));
        if (chosen is null)
            defaultAlternativeContentType = Normal;
        // Only pieces with two parts count: "A:Normal|B:Alt1|C:Alt2" adds "Alt1:Alt2:", with a
        // colon after the last one too.
        foreach (var piece in pieces.Where(piece => piece is [_, not Normal]))
            allAlternativeContentTypes += $"{piece[1]}:";
        // Any spelling of Normal is brought to the one form, so readers can compare it exactly.
        alternateContentType = chosen is null || Normal.Equals(chosen, StringComparison.OrdinalIgnoreCase) ? Normal : chosen;
    }

    private void ChoosePlayerVariants(Func<string, string?> valueOf)
    {
        userSelectableOrder = Variant<ABTestUsrSelOrder>(valueOf(ABTestUserSelectableKey));
        alternateTimeLineType = Variant<ABTestTimelineAlternative>(valueOf(ABTestTimeLineKey));
        alternateUserSelectableType = Variant<ABTestUsrSelAlternate>(valueOf(ABTestUserSelAlternateKey));
    }

    /// <summary>The name of the variant that a value spells in any letter case, else that of the first.</summary>
    private static string Variant<T>(string? value) where T : struct, Enum =>
        Array.Find(Enum.GetNames<T>(), name => name.Equals(value, StringComparison.OrdinalIgnoreCase)) ?? Enum.GetNames<T>()[0];

    /// <summary>
    /// A viewer whose group is unknown or has no value for the key gets the default group's value.
    /// </summary>
    private string? ChosenValue(string key) => ValueFor(groupId, key) ?? ValueFor(DefaultGroup, key);

    /// <summary>
    /// The last matching piece wins, and an empty value in it counts as none: "A:x|A:y" gives y for
    /// A, but "A:x|A:" gives null and not x.
    /// </summary>
    private string? ValueFor(string? group, string key) =>
        Pieces(key).FindLast(piece => piece.Length == 2 && piece.Contains(group)) is [_, { Length: > 0 } value] ? value : null;

    /// <summary>
    /// "A:1|B:2" becomes [A, 1] and [B, 2]. The list has at least one piece, even for a key without
    /// a value.
    /// </summary>
    private List<string[]> Pieces(string key) => [.. Value(key).Split('|').Select(piece => piece.Split(':'))];

    private string Value(string key) => _config?.GetResourceURL(key) ?? "";
}
