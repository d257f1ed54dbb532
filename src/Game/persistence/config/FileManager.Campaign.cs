/*
 * Reads the advertising campaign file into a tree of configurations, networks, campaigns and ad
 * groups. ReadCampaigns nests one loop per level and uses ChildElements to pick the children of
 * the expected name. A model is filled from its own children before it joins its parent's list,
 * and the finished list is returned only after the whole file has been walked.
 */
using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The advertising campaign configuration, "campaign_config".</summary>
public partial class FileManager
{
    /// <summary>The configurations in file order; elements of other names are skipped, and a file that does not load gives an empty list.</summary>
    public List<AdCampaignConfigModel> ReadXMLAdCampaignConfigs(string nameXMLfile) =>
        ReadOrEmpty(nameXMLfile, ReadCampaigns, static () => new List<AdCampaignConfigModel>());

    private List<AdCampaignConfigModel> ReadCampaigns(string path)
    {
        var root = LoadRoot(path, "campaign_config");
        var list = new List<AdCampaignConfigModel>();
        foreach (var config in ChildElements(root, "config"))
        {
            // A missing name becomes an empty string, while a missing "interstitialEnabled"
            // reaches Flag as null, so Flag decides what absence means.
            var model = new AdCampaignConfigModel
            {
                ScenarioName = Attr(config, "scenarioName") ?? string.Empty,
                IsInterstitialEnabled = ConfigValue.Flag(Attr(config, "interstitialEnabled")),
            };
            foreach (var network in ChildElements(config, "network"))
            {
                var networkModel = new NetworkModel { Name = Attr(network, "name") ?? string.Empty };
                foreach (var campaign in ChildElements(network, "campaign"))
                {
                    var campaignModel = new CampaignModel { Name = Attr(campaign, "name") ?? string.Empty };
                    foreach (var adGroup in ChildElements(campaign, "adgroup"))
                    {
                        campaignModel.AdGroups.Add(new AdGroupModel { Name = Attr(adGroup, "name") ?? string.Empty });
                    }

                    networkModel.Campaigns.Add(campaignModel);
                }

                model.Networks.Add(networkModel);
            }

            list.Add(model);
        }

        return list;
    }

    /// <summary>
    /// Looks at direct children only and matches names case-sensitively, so a "campaign" placed
    /// straight under "config" is skipped. Comments and whitespace fail the element test. The nodes
    /// are walked lazily, as the caller's loop asks for them.
    /// </summary>
    private static IEnumerable<XmlElement> ChildElements(XmlElement parent, string name)
    {
        foreach (XmlNode node in parent.ChildNodes)
        {
            if (node is XmlElement element && element.Name == name)
            {
                yield return element;
            }
        }
    }
}
