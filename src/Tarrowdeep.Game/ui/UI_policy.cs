using Tarrowdeep.Engine.Core;
using Tarrowdeep.Engine.Platform;
using Tarrowdeep.Game.state;

namespace Tarrowdeep.Game.ui;

/// <summary>
/// The privacy consent screen: the question, the list of partners, and the confirmation after a refusal.
/// The choice lives only in <see cref="VariblesGlobal.AdmobNPA"/> for the rest of the run.
/// </summary>
public sealed class UI_policy : Component
{
    public GameObject? Panel1;
    public GameObject? Panel2;
    public GameObject? Panel3;

    /// <summary>The privacy policy's page; empty opens nothing.</summary>
    public string PolicyAddress = "";

    protected override void Start()
    {
        Show(Panel1);
        SaveLoadG.LoadData();
    }

    public void btnShowParntners() => Show(Panel2);

    public void btnPanel2Back() => Show(Panel1);

    public void btnYes()
    {
        SaveLoadG.SaveData();
        Scenes.Load(SceneNames.Main);
    }

    public void btnNo()
    {
        Show(Panel3);
        VariblesGlobal.AdmobNPA = 1;
        SaveLoadG.SaveData();
    }

    public void btnPanel3Agree() => Scenes.Load(SceneNames.Main);

    public void btnPanel3Back() => Show(Panel1);

    public void btnPolicyWeb()
    {
        var opened = Services.TryGet<ISystemServices>(out var system) && system.OpenUrl(PolicyAddress);
        MenuNotice.Show(opened ? MenuTexts.OpeningInBrowser : MenuTexts.NothingToOpen);
    }

    private void Show(GameObject? panel)
    {
        Panel1?.SetActive(panel == Panel1);
        Panel2?.SetActive(panel == Panel2);
        Panel3?.SetActive(panel == Panel3);
    }
}
