/*
 * Supplies the names that CandidateEnNames loads once at type initialisation and that
 * GetRandomName draws from when the language is 0.
 */
namespace Pinfall.Boards;

public static partial class FakeName
{
    /// <summary>
    /// Each call builds a new array, so callers read the shared CandidateEnNames instead. The draw
    /// takes its upper bound from the table's count, so a longer or shorter list needs no change
    /// there, but the list must not be empty, and adding, removing or reordering entries changes
    /// which name a given draw yields.
    /// </summary>
    private static string[] EnglishNames() =>
    [
        // Female.
        "Emma", "Olivia", "Ava", "Sophia", "Isabella", "Mia", "Charlotte", "Amelia", "Harper", "Evelyn",
        "Abigail", "Emily", "Elizabeth", "Sofia", "Madison", "Avery", "Ella", "Scarlett", "Grace", "Chloe",
        "Victoria", "Riley", "Aria", "Lily", "Aubrey", "Zoey", "Penelope", "Lillian", "Addison", "Layla",
        "Natalie", "Camila", "Hannah", "Brooklyn", "Zoe", "Nora", "Leah", "Savannah", "Audrey", "Claire",
        "Eleanor", "Skylar", "Ellie", "Samantha", "Stella", "Paisley", "Violet", "Mila", "Allison", "Alexa",

        // Male.
        "Noah", "Liam", "William", "Mason", "James", "Benjamin", "Jacob", "Michael", "Elijah", "Ethan",
        "Alexander", "Oliver", "Daniel", "Lucas", "Matthew", "Aiden", "Jackson", "Logan", "David", "Joseph",
        "Samuel", "Henry", "Owen", "Sebastian", "Gabriel", "Carter", "Jayden", "John", "Luke", "Anthony",
        "Isaac", "Dylan", "Wyatt", "Andrew", "Joshua", "Christopher", "Grayson", "Jack", "Julian", "Ryan",
        "Jaxon", "Levi", "Nathan", "Caleb", "Hunter", "Christian", "Isaiah", "Thomas", "Aaron", "Lincoln",
    ];
}
