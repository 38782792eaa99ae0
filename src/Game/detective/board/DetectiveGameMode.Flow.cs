using System.Collections;
using System.Globalization;
using Engine;
using Game.App;
using Game.Framework;

namespace Game.Detective;

/// <summary>
/// The level flow: a story level's boards one after another under one countdown, the dialogue over the first,
/// the closing question after the last, and what a won or lost board leads to (the next board, the next level of
/// a story list, the next main-story step or the game-over screen), decided by <see cref="LevelEnd"/>.
/// </summary>
public sealed partial class DetectiveGameMode
{
    /// <summary>The countdown of a story level's first board; later boards carry on with what is left of it.</summary>
    public const float FirstBoardSeconds = 240f;

    /// <summary>How long a finished board stays live before the flow moves on.</summary>
    public const float EndWaitSeconds = 1f;

    public const int FirstTutorialLevel = 1001;
    public const int SecondTutorialLevel = 1002;

    private MenuGameOverUI? _menuGameOver;
    private MenuSelectMapUI? _menuSelectMap;
    private List<DetectiveStoryLevelElement> _detectiveStoryLevelElements = [];
    private int _indexStoryLevel;
    private DialogUI? _menuDialog;
    private QuestionUI? _menuQuestion;
    private DetectiveQuestion? _question;
    private bool _oneLevel;
    private Action<bool>? _callbackResult;

    /// <summary>The board being played: the level of its Object, Connect and Hint rows.</summary>
    public int Level;

    /// <summary>New Game on the game-over screen passes through the level-number screen.</summary>
    public bool ShowSelectMap;

    /// <summary>Load the save record when the component starts.</summary>
    public bool LoadData = true;

    /// <summary>The index of the story level's board being played.</summary>
    public int StepIndex => _indexStoryLevel;

    /// <summary>
    /// Starts a story level: one-level mode leaves the mode at the first end and hands the result to the
    /// callback; with <paramref name="selectMap"/> the level-number screen comes first.
    /// </summary>
    public void PlayLevel(int level, bool oneLevel, bool selectMap, Action<bool>? callbackResult)
    {
        _callbackResult = callbackResult;
        _oneLevel = oneLevel;
        OnGameOver = EndBoard;
        DetectiveSaveDataManager.Instance!.DetectiveLevel = level;
        SelectMap(selectMap);
    }

    /// <summary>Leaves the mode: the board's screens go, the game-mode object is replaced, the callback hears the result.</summary>
    public void EndLevel(bool win)
    {
        ReleaseBoardScreens();
        DetectiveSaveDataManager.Instance!.RefreshGameMode();
        _callbackResult?.Invoke(win);
    }

    /// <summary>Moves the main story one step on and saves; never past its last step.</summary>
    public void IncreaseLevel()
    {
        var saves = DetectiveSaveDataManager.Instance!;
        if (saves.DetectiveSaveData.mainLevel >= saves.MainLevels.Count)
        {
            Log.Warning($"The main story has no step after {saves.DetectiveSaveData.mainLevel}; it stays there.");
            return;
        }

        saves.DetectiveSaveData.mainLevel++;
        saves.DetectiveLevel = saves.MainLevels[saves.DetectiveSaveData.mainLevel - 1].level;
        saves.SaveData();
    }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;
        if (LoadData)
        {
            DetectiveSaveDataManager.Instance!.LoadData();
        }

        Loomwright.TutorialManager.Instance?.Init();
    }

    private void SelectMap(bool showSelectMap)
    {
        if (!showSelectMap)
        {
            NewStoryLevel(DetectiveSaveDataManager.Instance!.DetectiveLevel);
            return;
        }

        _menuSelectMap = AppManager.Instance!.Show<MenuSelectMapUI>();
        _menuSelectMap.ShowSelect();
        _menuSelectMap.OnStartGameGameButtonClick = StartPickedLevel;
    }

    private void StartPickedLevel(int level)
    {
        Release(_menuSelectMap);
        NewStoryLevel(level);
    }

    private void NewStoryLevel(int level)
    {
        _detectiveStoryLevelElements = LoadStoryLevel(level);
        _indexStoryLevel = 0;
        if (_detectiveStoryLevelElements.Count == 0)
        {
            Log.Warning($"Story level {level.ToString(CultureInfo.InvariantCulture)} has no steps, so no board opens.");
            return;
        }

        var first = _detectiveStoryLevelElements[0];
        Level = first.level;
        Log.Info("Start Game : " + Level.ToString(CultureInfo.InvariantCulture));
        NewGame(FirstBoardSeconds, first.guide);
        if (_idDialog > 0 && LoadDialog(_idDialog) is { Count: > 0 } lines)
        {
            ShowDialog(lines);
        }

        // Only over a board: the tutorial's steps point at the in-game screen.
        if (level == FirstTutorialLevel)
        {
            Loomwright.TutorialManager.Instance?.TriggerTutorial(1);
        }
        else if (level == SecondTutorialLevel)
        {
            Loomwright.TutorialManager.Instance?.TriggerTutorial(2);
        }
    }

    private void ShowDialog(List<string> lines)
    {
        _menuDialog = AppManager.Instance!.Show<DialogUI>();
        _menuDialog.ShowDialog(lines);
        _menuDialog.OnNext = ReleaseDialog;
    }

    private void ReleaseDialog() => Release(_menuDialog);

    private void NewGame(float timer, string guide)
    {
        var rows = LoadLevel(Level, isConnect: false);
        var connects = LoadConnect(Level);
        var hints = LoadHint(Level);
        OpenBoard(rows, connects, hints, _idPerson, timer, guide);
        var screen = MenuInGameDetectiveUI!;
        screen.OnHomeButtonClick = LeaveLost;
        screen.OnButtonConditionClick = ChangeCondition;
    }

    private void LeaveLost() => EndLevel(false);

    private void ChangeCondition()
    {
        Loomwright.TutorialManager.Instance?.NextTutorial();
        Condition = MenuInGameDetectiveUI!.ToggleCondition!.IsOn;
    }

    // A board (or the question) has ended: at once out of the mode in one-level mode, else through the end routine.
    private void EndBoard(bool win, bool isQuestion)
    {
        if (_oneLevel)
        {
            EndLevel(win);
            return;
        }

        StartRoutine(loopGameOver(win, isQuestion));
    }

    private IEnumerator loopGameOver(bool win, bool isQuestion)
    {
        if (isQuestion)
        {
            yield return null;
            Release(_menuQuestion);
        }
        else
        {
            yield return Yielders.Get(EndWaitSeconds);
        }

        var saves = DetectiveSaveDataManager.Instance!;
        var state = EndState(win);
        switch (LevelEnd.Decide(state))
        {
            case LevelEndStep.NextBoard:
                var step = _detectiveStoryLevelElements[++_indexStoryLevel];
                Level = step.level;
                var remaining = DetectiveManager.Instance!.Timer;
                ReleaseBoardScreens();
                NewGame(remaining, step.guide);
                break;
            case LevelEndStep.Question:
                ShowQuestion(LoadQuestion(_idQuestion));
                _idQuestion = 0;
                break;
            case LevelEndStep.NextListLevel:
                ReleaseBoardScreens();
                saves.IndexStoryLevel++;
                saves.DetectiveLevel = saves.StoryLevels[saves.IndexStoryLevel];
                SelectMap(false);
                break;
            case LevelEndStep.ListFinished:
                ReleaseBoardScreens();
                saves.IndexStoryLevel++;
                OpenGameOver(win, win ? LeaveWon : LeaveLost);
                break;
            case LevelEndStep.NextMainStep:
                ReleaseBoardScreens();
                IncreaseLevel();
                SelectMap(false);
                break;
            case LevelEndStep.GameOverScreen:
                OpenGameOver(win, win ? NewGameAfterWin : NewGameAfterLoss);
                break;
        }
    }

    private LevelEndState EndState(bool win)
    {
        var saves = DetectiveSaveDataManager.Instance!;
        return new LevelEndState(
            win,
            _indexStoryLevel,
            _detectiveStoryLevelElements.Count,
            _idQuestion,
            saves.GameMode,
            saves.IndexStoryLevel,
            saves.StoryLevels.Count,
            saves.DetectiveSaveData.mainLevel,
            saves.MainLevels.ConvertAll(step => step.nextlevel));
    }

    private void OpenGameOver(bool win, Action newGame)
    {
        _menuGameOver = AppManager.Instance!.Show<MenuGameOverUI>();
        _menuGameOver.ShowGameOver(win);
        _menuGameOver.OnNewGameButtonClick = newGame;
    }

    private void LeaveWon() => EndLevel(true);

    private void NewGameAfterWin() => NewGameAfter(true);

    private void NewGameAfterLoss() => NewGameAfter(false);

    private void NewGameAfter(bool won)
    {
        switch (LevelEnd.NewGame(EndState(won)))
        {
            case NewGameStep.Leave:
                EndLevel(won);
                return;
            case NewGameStep.NextMainStep:
                ReleaseBoardScreens();
                IncreaseLevel();
                break;
            default:
                ReleaseBoardScreens();
                break;
        }

        SelectMap(ShowSelectMap);
    }

    private void ShowQuestion(DetectiveQuestion question)
    {
        _question = question;
        _menuQuestion = AppManager.Instance!.Show<QuestionUI>();
        _menuQuestion.ShowQuestion(question.question, question.chooses);
        var avatars = DetectiveManager.Instance!.CharacterAvatars;
        for (var r = 0; r < question.collections.Count; r++)
        {
            for (var j = 0; j < question.collections[r].Count; j++)
            {
                var name = question.collections[r][j];
                if (avatars.Find(a => a.NumberTypeOject == 1 && a.NameCharacter == name) is not { OwnIcon: { } icon } avatar)
                {
                    continue;
                }

                Log.Info(avatar.NumberTypeOject.ToString(CultureInfo.InvariantCulture) + " : " + name);
                CreateAvatarQuestion(icon.SceneObject, (136f * j) - 473f, 150f - (220f * r));
            }
        }

        _menuQuestion.OnChoose = Choose;
    }

    private void Choose(int index)
    {
        var right = _question!.result;
        Log.Info(index.ToString(CultureInfo.InvariantCulture) + " : " + right.ToString(CultureInfo.InvariantCulture));
        GameOver(index == right, true);
    }

    private void CreateAvatarQuestion(SceneObject icon, float x, float y)
    {
        var copy = Scene.Instantiate(icon, _menuQuestion!.AvatarTransform);
        ((RectTransform)copy.Transform).AnchoredPosition = new System.Numerics.Vector2(x, y);
    }

    // Whatever the board had open goes with it: the game-over screen, a dialogue or question still showing, the board.
    private void ReleaseBoardScreens()
    {
        Release(_menuGameOver);
        Release(_menuDialog);
        Release(_menuQuestion);
        Release(MenuInGameDetectiveUI);
    }

    private static void Release(UIController? screen)
    {
        if (screen.Exists())
        {
            UIManager.Instance!.ReleaseUI(screen, true);
        }
    }
}
