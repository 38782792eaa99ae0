using Engine;

namespace Game.Detective;

/// <summary>A story: its title, its characters and its plots. Nothing loads one yet; the talk mode of the dialogue reads its lines.</summary>
public sealed class StoryData
{
    public string storyTitle = "";

    public List<CharacterData> characters = [];

    public List<PlotData> plots = [];
}

/// <summary>A character on stage in a talk dialogue, and the skin it wears.</summary>
public sealed class HeroCharacter
{
    public SceneObject? Character;

    public int Skin;
}

[Serializable]
public sealed class CharacterData
{
    public string name = "";

    public string occupation = "";

    public string description = "";

    public string skill = "";

    public int skin;
}

[Serializable]
public sealed class PlotData
{
    public string arc = "";

    public string content = "";

    public List<ChapterData> chapters = [];
}

[Serializable]
public sealed class ChapterData
{
    public int chapter;

    public string title = "";

    public ChapterData? boss;

    public List<SectionData> sections = [];
}

[Serializable]
public sealed class SectionData
{
    public string sectionTitle = "";

    public List<SceneData> scenes = [];
}

[Serializable]
public sealed class SceneData
{
    public string scene = "";

    public List<DialogueData> dialogues = [];
}

/// <summary>One line of a talk dialogue: its speaker (empty for the narrator) and what is said.</summary>
[Serializable]
public sealed class DialogueData
{
    public string character = "";

    public string talk = "";

    public string emotion = "";

    public string action = "";
}
