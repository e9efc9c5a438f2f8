namespace VantaraApps.KestrelBeta;

/// <summary>The variants that the viewer's test group sees. A choice is null until it has been evaluated.</summary>
public interface IABTestController : ISceneComponent
{
    string? groupId { get; set; }
    string? abTestingEventId { get; set; }
    string? alternateContentType { get; set; }
    string? userSelectableOrder { get; set; }
    string? alternateTimeLineType { get; set; }
    string? alternateUserSelectableType { get; set; }
    string? defaultAlternativeContentType { get; set; }

    /// <summary>Every content tag under test, each followed by ":".</summary>
    string? allAlternativeContentTypes { get; set; }

    string valAlternateContentNormal => nameof(ABTestAlternateContent.Normal);
    string valUsrSelOrderNormal => nameof(ABTestUsrSelOrder.Normal);
    string valUsrSelOrderShuffle => nameof(ABTestUsrSelOrder.Shuffle);
    string valTimelineAltControl => nameof(ABTestTimelineAlternative.Control);
    string valTimelineAltVariant => nameof(ABTestTimelineAlternative.Variant1);
    string valUsrSelAltControl => nameof(ABTestUsrSelAlternate.Control);
    string valUsrSelAltVariant => nameof(ABTestUsrSelAlternate.Variant1);
}

public enum ABTestAlternateContent { Normal }

public enum ABTestUsrSelOrder { Normal, Shuffle }

public enum ABTestTimelineAlternative { Control, Variant1 }

public enum ABTestUsrSelAlternate { Control, Variant1 }
