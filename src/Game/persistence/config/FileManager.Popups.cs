/*
 * Turns the popup settings file into queue models in one pass over the root's children. The public
 * method runs the private reader through ReadSafely, so a file that cannot be read gives an empty
 * list. An unknown popup type costs only its own setting, while an unknown class or sub-class name
 * throws and abandons the copy being read.
 */
namespace Lanternmoor.Game;

/// <summary>The popup queue's priorities, "popup_settings".</summary>
public partial class FileManager
{
    /// <summary>
    /// One model per "setting" with a type and a priority, in file order; other elements and comments are passed
    /// over, and a setting of a type the game does not know is logged and left out.
    /// </summary>
    public List<PopupQueueItemModel> ReadXMLPopupSettings(string nameXMLfile) =>
        ReadSafely(nameXMLfile, ReadPopupSettings, static () => new List<PopupQueueItemModel>());

    private List<PopupQueueItemModel> ReadPopupSettings(string path)
    {
        var list = new List<PopupQueueItemModel>();
        foreach (var setting in ElementsOf(LoadRoot(path, "popup_settings")))
        {
            if (setting.Name != "setting")
            {
                continue;
            }

            // Stays null without the attribute; that setting is dropped only after its other
            // attributes are read, so a bad class name in it still throws.
            PopupType? type = null;
            if (Attr(setting, "type") is { } typeText)
            {
                if (!ConfigValue.TryEnumName<PopupType>(typeText, out var known))
                {
                    Log.Error("[FileManager] popup_settings: the popup type '" + typeText + "' is not known; its setting is left out");
                    continue;
                }

                type = known;
            }

            var popupClass = EnumName(setting, "class", PopupClass.Other);
            var subClass = EnumName(setting, "subClass", PopupSubClass.Regular);
            // -1 marks a missing priority, so a setting that writes -1 itself is dropped too.
            var major = -1;
            var minor = 0;
            if (Attr(setting, "priority") is { } priority)
            {
                // Two whole numbers, not a decimal: "3.10" gives major 3 and minor 10, "3" keeps
                // minor 0, and a third piece is ignored.
                var pieces = priority.Split('.');
                major = ConfigValue.Integer(pieces[0]);
                if (pieces.Length >= 2)
                {
                    minor = ConfigValue.Integer(pieces[1]);
                }
            }

            // With "3.2" alone, both become 3; neither can stand in for a missing priority.
            var first = Integer(setting, "firstPriority", major);
            var initial = Integer(setting, "initialPriority", major);
            var respawn = CultureDecimal(setting, "respawnMins", 0f);
            if (type is null || major == -1)
            {
                continue;
            }

            list.Add(new PopupQueueItemModel
            {
                Type = type.Value,
                Class = popupClass,
                SubClass = subClass,
                PriorityMajor = major,
                PriorityMinor = minor,
                FirstPriority = first,
                InitialPriority = initial,
                RespawnMins = respawn,
            });
        }

        return list;
    }
}
