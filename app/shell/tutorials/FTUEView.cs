/*
 * Keeps the list of pages being shown and the index of the current one, and sets every visible
 * part from those two. Show picks one of the two sets, the Help tab's ButtonClicked picks both,
 * and each starts at the first page. Swipes and side clicks go through Turn, which ignores those
 * that do not apply, and all changes end in ShowPage. Whether the overlay itself is visible is
 * decided by FTUEBuilder.
 */
namespace VantaraApps.KestrelBeta;

/// <summary>Shows one set of tutorial pages, or both, and turns them on swipes and side taps.</summary>
public sealed class FTUEView : BasicSceneComponent, IEventListener
{
    private IReadOnlyList<SceneObject> _pages = [];
    private int _currentFtueIndex;

    public required IReadOnlyList<SceneObject> directorsCutImages { get; init; }
    public required IReadOnlyList<SceneObject> userSelectableImages { get; init; }

    /// <summary>The background of the game's pages, then that of the cameras'.</summary>
    public required IReadOnlyList<SceneObject> ftueBGImages { get; init; }
    public required IReadOnlyList<FTUEToggle> paginationButtons { get; init; }

    /// <summary>Lies over the pages; a gesture turns them only when it began on this, and not on the close button.</summary>
    public required Button ftueFGImage { get; init; }
    public required FTUECloseButton closeButton { get; init; }
    public required SceneObject previousHint { get; init; }
    public required SceneObject nextHint { get; init; }

    /// <summary>
    /// A new list on each read, but of the same objects, so comparing pages by reference still
    /// works.
    /// </summary>
    private IReadOnlyList<SceneObject> TutorialFtueImages => [.. directorsCutImages, .. userSelectableImages];

    public override void Init(ISceneComponentManager inSceneManager, IEventManager inEventManager)
    {
        base.Init(inSceneManager, inEventManager);
        Listen(InputEvents.LeftSwiped, InputEvents.RightSwiped, InputEvents.LeftClicked, InputEvents.RightClicked,
            TutorialEvents.Show, TutorialEvents.ButtonClicked);
        // The close button subscribes to events and hooks up its click in its own Init, so it is
        // given the managers here.
        closeButton.Init(inSceneManager, inEventManager);
    }

    public void OnEventReceived(string id, EventArgs? args, ISceneComponent? sender)
    {
        switch (id)
        {
            case TutorialEvents.Show when args is AuthenticationEventArgs set:
                InitializeContent(set.isTrue ? directorsCutImages : userSelectableImages);
                break;
            case TutorialEvents.ButtonClicked: InitializeContent(TutorialFtueImages); break;
            case InputEvents.LeftSwiped or InputEvents.RightClicked: Turn(1); break;
            case InputEvents.RightSwiped or InputEvents.LeftClicked: Turn(-1); break;
        }
    }

    /// <summary>
    /// The set needs at least one page, since ShowPage reads the first at once.
    /// </summary>
    private void InitializeContent(IReadOnlyList<SceneObject> pages)
    {
        _pages = pages;
        ShowPage(0);
    }

    private void Turn(int step)
    {
        var index = _currentFtueIndex + step;
        // Pages do not wrap around: a step back from 0 gives -1 and is dropped. Before a set is
        // chosen the list is empty, so no step passes.
        if (SceneObject.IsActive && ftueFGImage.IsSelected && index >= 0 && index < _pages.Count)
            ShowPage(index);
    }

    private void ShowPage(int index)
    {
        _currentFtueIndex = index;
        // Asked of the page and not of the set, because the Help tab's list mixes both: index 3 is
        // still about the game, index 4 about the cameras.
        var isAboutTheGame = directorsCutImages.Contains(_pages[index]);
        foreach (var page in TutorialFtueImages)
            page.IsActive = page == _pages[index];
        (ftueBGImages[0].IsActive, ftueBGImages[1].IsActive) = (isAboutTheGame, !isAboutTheGame);
        // There are dots for both sets together. With a clip's two pages, places 0 and 1 show and
        // the other four are hidden; a single page would show none.
        foreach (var (place, dot) in paginationButtons.Index())
            (dot.SceneObject.IsActive, dot.isOn) = (_pages.Count > 1 && place < _pages.Count, place == index);
        previousHint.IsActive = index > 0;
        nextHint.IsActive = index < _pages.Count - 1;
        // Sent whenever the last page is reached, so paging back and forth repeats it.
        // FTUEController only sets a status, which a repeat leaves as it is.
        if (!nextHint.IsActive)
            Send(TutorialEvents.PagesCompleted);
    }
}

/// <summary>One pagination dot.</summary>
public sealed class FTUEToggle : Component
{
    public required SceneObject paginationButton { get; init; }

    /// <summary>
    /// The panel's own active state is the only record of whether the dot is lit.
    /// </summary>
    public bool isOn { get => paginationButton.IsActive; set => paginationButton.IsActive = value; }
}
