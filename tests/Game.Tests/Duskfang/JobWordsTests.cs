/*
 * Compares the game's job words with those of the level designer's clues, across two separate
 * enums joined only by their numbers. The theory over Jobs casts a game job to a designed one,
 * checks that the names agree, and then compares DuskfangJobWords.Of with Wording. A second theory
 * pins the wording of jobs whose enum name isn't what people say.
 */
using Game.Duskfang;
using LevelDesigner.Clues;
using DesignedJob = LevelDesigner.Board.Job;

namespace Game.Tests.Duskfang;

/// <summary>A card's detail and the clues say a job with one word, so a player finds the group a clue names.</summary>
public class JobWordsTests
{
    public static TheoryData<DuskfangJob> Jobs => new(Enum.GetValues<DuskfangJob>());

    [Theory]
    [MemberData(nameof(Jobs))]
    public void The_detail_shows_the_word_the_clues_use(DuskfangJob job)
    {
        // The cast goes by number alone, so the name check below catches a job inserted or moved
        // in just one of the enums.
        var designed = (DesignedJob)(int)job;

        Assert.Equal(job.ToString(), designed.ToString());
        Assert.Equal(Wording.JobWord(designed), DuskfangJobWords.Of(job));
        // Jobs without a plural skip this check. Otherwise the plural must begin with the detail's
        // word in small letters, as "athletes" does with "Athlete".
        if (Wording.JobPlural(designed) is { } plural)
        {
            Assert.StartsWith(DuskfangJobWords.Of(job).ToLowerInvariant(), plural, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(DuskfangJob.Sportsman, "Athlete", "athletes")]
    [InlineData(DuskfangJob.Fortune, "Fortune teller", "fortune tellers")]
    [InlineData(DuskfangJob.Fireman, "Firefighter", "firefighters")]
    [InlineData(DuskfangJob.FlightAttendant, "Flight attendant", "flight attendants")]
    public void Jobs_whose_names_are_not_words_are_said_as_people_say_them(DuskfangJob job, string detail, string clue)
    {
        Assert.Equal(detail, DuskfangJobWords.Of(job));
        Assert.Equal(clue, Wording.JobPlural((DesignedJob)(int)job));
    }
}
