namespace Game.Duskfang;

/// <summary>
/// The word a player reads for each job. Clues name a job's group by the same word in the plural ("the
/// athletes"), so the card's detail says the job the way the clues do.
/// </summary>
public static class DuskfangJobWords
{
    public static string Of(DuskfangJob job) => job switch
    {
        DuskfangJob.Fireman => "Firefighter",
        DuskfangJob.Police => "Police officer",
        DuskfangJob.FlightAttendant => "Flight attendant",
        DuskfangJob.FootballPlayer => "Football player",
        DuskfangJob.Sportsman => "Athlete",
        DuskfangJob.Fortune => "Fortune teller",
        DuskfangJob.TennisPlayer => "Tennis player",
        _ => job.ToString(),
    };
}
