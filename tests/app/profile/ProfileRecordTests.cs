/*
 * Checks the viewer's profile record by itself, without an app: its JSON form, and how
 * Save_updated_time merges a server's answer into the device's record. The merge takes three
 * records: the device's current one, the server's answer and the copy that was posted. Record
 * builds one with every item stamped at the same minute, Minute supplies the stamps, and Copy
 * gives an independent duplicate.
 */
namespace VantaraApps.KestrelBeta.Tests;

public sealed class ProfileRecordTests
{
    [Fact]
    public void The_record_is_written_in_the_servers_format_and_read_back_whole()
    {
        var json = JsonConvert.SerializeObject(Record(at: 5, position: 61_000, SurveyStatus.Opened));

        // A default DateTime has no kind and is written without a Z, whereas the UTC stamps end in
        // one.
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
        // The literal is broken into lines only for reading; removing the line ends gives the
        // single line that the serializer writes. The order of the properties counts too.
        Assert.Equal(expected.ReplaceLineEndings(""), json);
        Assert.Equal(json, JsonConvert.SerializeObject(JsonConvert.DeserializeObject<KestrelUserProfileDataModel>(json)));
    }

    [Fact]
    public void Nulls_count_as_missing_and_a_status_may_be_a_number()
    {
        var record = JsonConvert.DeserializeObject<KestrelUserProfileDataModel>(
            """{ "BackgroundMusic": null, "WatchDuration": null, "SurveyTracking": [ null, { "survey_status": 3 } ] }""")!;

        // A null leaves the record's own default, which is true for BackgroundMusic.
        Assert.True(record.BackgroundMusic.value);
        Assert.Empty(record.WatchDuration);
        // The null entry in the list is dropped, and the number 3 is read as Opened.
        Assert.Equal(SurveyStatus.Opened, Assert.Single(record.SurveyTracking).survey_status);
    }

    [Theory]
    [InlineData(10, false, false)]
    [InlineData(-10, false, false)]
    [InlineData(10, true, false)]
    [InlineData(-10, true, false)]
    [InlineData(1440, false, false)]
    [InlineData(-1440, true, false)]
    // An answer that lists an item twice: the later entry is the one that stands.
    [InlineData(10, false, true)]
    [InlineData(-1440, false, true)]
    [InlineData(1440, true, true)]
    public void The_servers_items_are_taken_unless_the_device_changed_them_after_the_post(
        int deviceMinutesAhead, bool changedSincePost, bool listedTwice)
    {
        var posted = Record(at: 30, position: 90_000, SurveyStatus.Opened);
        // An unchanged device needs a copy, because the merge writes into device and would
        // otherwise alter posted as well.
        var device = changedSincePost ? Record(at: 31, position: 95_000, SurveyStatus.Opened) : Copy(posted);
        // The server's stamp is shifted by the clock difference. With 10 it reads 17:20 against
        // the device's 17:30 and is still taken; with -10 it reads 17:40 and still loses to a
        // device change made at 17:31.
        var server = Record(at: 30 - deviceMinutesAhead, position: 10_000, SurveyStatus.Completed);
        server.HideScore.value = false;
        server.SurveyTracking.Add(new() { eventID = "other", survey_status = SurveyStatus.RemindedOnce });
        if (listedTwice)
        {
            var stamp = server.WatchDuration[0].lastModifyDate;
            // The stale entry goes in front with the same stamp, so only its place in the list can
            // decide that 10,000 stands and not 1,000.
            server.WatchDuration.Insert(0, new() { eventID = "game", contentID = "cut", value = 1_000, lastModifyDate = stamp });
            server.SurveyTracking.Insert(0, new() { eventID = "game", survey_status = SurveyStatus.RemindedOnce, lastModifyDate = stamp });
        }

        device.Save_updated_time(server, posted);

        Assert.Equal(changedSincePost, device.HideScore.value);
        Assert.Equal(changedSincePost ? 95_000 : 10_000, Assert.Single(device.WatchDuration).value);
        // The expected list has two entries even when the server lists "game" twice: duplicates
        // are merged, and "other" is added at the end.
        Assert.Equal(
            [changedSincePost ? SurveyStatus.Opened : SurveyStatus.Completed, SurveyStatus.RemindedOnce],
            device.SurveyTracking.Select(entry => entry.survey_status));
    }

    [Fact]
    public void An_item_only_the_device_has_stays_and_one_only_the_server_has_is_added()
    {
        var device = Record(at: 30, position: 90_000, SurveyStatus.Opened);
        var server = new KestrelUserProfileDataModel
        {
            Questionnaire = { new() { eventID = "other", lastModifyDate = Minute(1) } },
        };

        // Posted equals the device's record, so nothing counts as changed since the post, and yet
        // items missing from the answer must not be removed.
        device.Save_updated_time(server, posted: Copy(device));

        Assert.Single(device.WatchDuration);
        Assert.Single(device.SurveyTracking);
        // The server's record never set HideScore, and such an unset item does not replace the
        // device's value.
        Assert.True(device.HideScore.value);
        Assert.Equal(["game", "other"], device.Questionnaire.Select(entry => entry.eventID));
    }

    [Fact]
    public void A_fresh_device_takes_every_item_whatever_the_order_of_their_times()
    {
        var server = Record(at: 5, position: 10_000, SurveyStatus.New);
        server.FTUEUsrSel_Completed = new(true, Minute(30));
        var device = new KestrelUserProfileDataModel();

        device.Save_updated_time(server, posted: new());

        // The device's updated_time must come out as minute 5, although one item carries minute
        // 30. It is set on the server's record so that the whole records can be compared.
        server.updated_time = Minute(5);
        Assert.Equal(JsonConvert.SerializeObject(server), JsonConvert.SerializeObject(device));
    }

    /// <summary>
    /// Going through JSON makes new lists and items, so a change to one record cannot reach the
    /// other.
    /// </summary>
    private static KestrelUserProfileDataModel Copy(KestrelUserProfileDataModel record) =>
        JsonConvert.DeserializeObject<KestrelUserProfileDataModel>(JsonConvert.SerializeObject(record))!;

    /// <summary>
    /// Values below zero are allowed: 30 - 1440 gives 17:30 on the day before. The UTC kind is what
    /// puts the Z into the JSON.
    /// </summary>
    private static DateTime Minute(int minute) => new DateTime(2026, 9, 27, 17, 0, 0, DateTimeKind.Utc).AddMinutes(minute);

    private static KestrelUserProfileDataModel Record(int at, long position, SurveyStatus status) => new()
    {
        HideScore = new(true, Minute(at)),
        WatchDuration = { new() { eventID = "game", contentID = "cut", value = position, lastModifyDate = Minute(at) } },
        Questionnaire = { new() { eventID = "game", lastModifyDate = Minute(at) } },
        SurveyTracking = { new() { eventID = "game", survey_status = status, lastModifyDate = Minute(at) } },
    };
}
