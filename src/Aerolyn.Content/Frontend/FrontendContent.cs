using Aerolyn.Content.Frontend.Catalogue;
using Aerolyn.Content.Missions;
using Aerolyn.Content.Missions.Building;
using Aerolyn.Content.Scenes;

namespace Aerolyn.Content.Frontend;

/// <summary>The front end's scenes and templates, and the catalogue of campaigns over the missions' records.</summary>
public static class FrontendContent
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        RegisterCatalogue();
        DialogTemplates.Register();
        NoticeTemplates.Register();
        BootScene.Register(world);
        TitleScene.Register(world);
        MissionScreenScene.Register(world);
        HangarScene.Register(world);
        LoadingScene.Register(world);
    }

    /// <summary>The campaigns and how their missions' records are made: the menus and every mission scene hold the catalogue.</summary>
    public static void RegisterCatalogue()
    {
        GameCatalogue.Plans = Aerolyn.Content.Campaigns.CampaignList.All;
        GameCatalogue.RecordMaker = MissionRecord;
    }

    /// <summary>A mission's catalogue record, made from its plan.</summary>
    private static Mission MissionRecord(int id, Transform parent)
    {
        foreach (MissionPlan plan in MissionContent.All)
        {
            if (plan.Id == id)
            {
                return MissionSceneBuilder.MissionRecord(plan, parent);
            }
        }

        throw new InvalidOperationException("No mission plan has the id " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
    }
}
