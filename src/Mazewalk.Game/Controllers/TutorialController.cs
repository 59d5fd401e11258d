using Mazewalk.Game.Services;
using Mazewalk.Game.Systems.Save;
using Mazewalk.Game.Tutorial;

namespace Mazewalk.Game.Controllers;

/// <summary>
/// The guided first fight. (For now the gate flags and the start; the steps of the script come later.)
/// </summary>
public class TutorialController : BaseController
{
    private SceneTutorial? sceneTutorial;
    private EventsController? eventsController;

    public EventsController? GetEventsController => eventsController;

    public bool IsTutorialNow { get; private set; }
    public bool CanShowSkipButton { get; private set; }
    public bool CanOpenInventory { get; private set; }
    public bool CanMove { get; private set; }
    public bool CanRun { get; private set; }
    public bool CanSearch { get; private set; }

    public SceneTutorial? SetSceneTutorial { set => sceneTutorial = value; }
    public SceneTutorial? GetSceneTutorial => sceneTutorial;

    public override void Initialize()
    {
        var finished = LoadSaveManager.TutorialIsFinished;
        CanShowSkipButton = CanOpenInventory = CanMove = CanRun = CanSearch = finished;
        IsTutorialNow = !finished;
        eventsController = Main.BoxControllers.GetController<EventsController>();
    }

    public void StartTutor()
    {
        FirebaseManager.LogEvent("tutor_start");
        AppmetricaManager.LogEvent("tutor_start");
    }
}
