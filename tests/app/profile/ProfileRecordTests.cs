namespace VantaraApps.KestrelBeta.Tests;

public sealed class ProfileRecordTests
{
    [Fact]
    public void The_record_is_written_in_the_servers_format_and_read_back_whole()
    {
        var json = JsonConvert.SerializeObject(Record(at: 5, position: 61_000, SurveyStatus.Opened));

        const string Never = "\"lastModifyDate\":\"0001-01-01T00:00:00\"";
        const string Stamp = "\"lastModifyDate\":\"2026-09-27T17:05:00Z\"";
        var expected = $$"""
            {"gigya_id":null,"updated_time":"0001-01-01T00:00:00",
            "FTUEUsrSel_Completed":{"value":false,{{Never}}},"FTUEDC_Completed":{"value":false,{{Never}}},
            "HideScore":{"value":true,{{Stamp}}},"BackgroundMusic":{"value":true,{{Never}}},
            "PreflightMode":{"value":false,{{Never}}},"PreflightAccess":{"value":false,{{Never}}},
            "WatchDuration":[{"contentID":"cut","eventID":"game","value":61000,{{Stamp}}}],
            "Questionnaire":[{"eventID":"game",{{Stamp}}}],
            "SurveyTracking":[{"eventID":"game","survey_status":"Opened","dismiss_count":0,{{Stamp}}}]}
            """;
        Assert.Equal(expected.ReplaceLineEndings(""), json);
        Assert.Equal(json, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<KestrelUserProfileDataModel>(json)));
    }

    [Fact]
    public void Nulls_count_as_missing_and_a_status_may_be_a_number()
    {
        var record = JsonConvert.DeserializeObject<KestrelUserProfileDataModel>(
            """{ "BackgroundMusic": null, "WatchDuration": null, "SurveyTracking": [ null, { "survey_status": 3 } ] }""")!;

        Assert.True(record.BackgroundMusic.value);
        Assert.Empty(record.WatchDuration);
        Assert.Equal(SurveyStatus.Opened, Assert.Single(record.SurveyTracking).survey_status);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void A_late_answer_never_undoes_a_newer_change_on_the_device(int serverMinute, bool serverWins)
    {
        var device = Record(at: 5, position: 90_000, SurveyStatus.Opened);
        var server = Record(at: serverMinute, position: 10_000, SurveyStatus.Completed);
        server.HideScore.value = false;

        device.Save_updated_time(server);

        Assert.Equal(!serverWins, device.HideScore.value);
        Assert.Equal(serverWins ? 10_000 : 90_000, Assert.Single(device.WatchDuration).value);
        Assert.Equal(
            serverWins ? SurveyStatus.Completed : SurveyStatus.Opened, Assert.Single(device.SurveyTracking).survey_status);
        Assert.Equal(Minute(Math.Max(5, serverMinute)), Assert.Single(device.Questionnaire).lastModifyDate);
    }

    [Fact]
    public void Of_the_items_older_than_the_last_merge_only_watch_positions_are_taken()
    {
        var device = new KestrelUserProfileDataModel { updated_time = Minute(10) };

        device.Save_updated_time(Record(at: 5, position: 10_000, SurveyStatus.New));

        Assert.Single(device.WatchDuration);
        Assert.False(device.HideScore.value);
        Assert.Empty(device.Questionnaire);
        Assert.Empty(device.SurveyTracking);
        Assert.Equal(Minute(10), device.updated_time);
    }

    [Fact]
    public void A_fresh_device_takes_every_item_whatever_the_order_of_their_times()
    {
        var server = Record(at: 5, position: 10_000, SurveyStatus.New);
        server.FTUEUsrSel_Completed = new(true, Minute(30));
        var device = new KestrelUserProfileDataModel();

        device.Save_updated_time(server);

        server.updated_time = Minute(5);
        Assert.Equal(JsonConvert.SerializeObject(server), JsonConvert.SerializeObject(device));
    }

    private static DateTime Minute(int minute) => new(2026, 9, 27, 17, minute, 0, DateTimeKind.Utc);

    private static KestrelUserProfileDataModel Record(int at, long position, SurveyStatus status) => new()
    {
        HideScore = new(true, Minute(at)),
        WatchDuration = { new() { eventID = "game", contentID = "cut", value = position, lastModifyDate = Minute(at) } },
        Questionnaire = { new() { eventID = "game", lastModifyDate = Minute(at) } },
        SurveyTracking = { new() { eventID = "game", survey_status = status, lastModifyDate = Minute(at) } },
    };
}
