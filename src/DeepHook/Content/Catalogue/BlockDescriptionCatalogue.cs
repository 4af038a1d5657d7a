/*
 * Turns one private table of block kinds into the description entries and category list that the
 * content registry stores. RegistryContent.Fill calls Build and Categories separately and puts the
 * results in the registry's rockInfo and categories fields. The two lists are joined by
 * DestroyableCategoryId: an entry carries the id of its category, and Categories supplies the
 * label and name for that id. Both methods create new objects on each call, so a caller that
 * changes its result leaves the table and later calls untouched.
 */
using DeepHook.Field;
using DeepHook.UI;
using C = DeepHook.Field.DestroyableCategoryId;
using K = DeepHook.Field.TRocksExt;

namespace DeepHook.Content.Catalogue;

/// <summary>
/// What the roof's information button says of each kind of body: its label (the key of its texts) and its
/// category. Kinds that share a look and a role share a label.
/// </summary>
public static class BlockDescriptionCatalogue
{
    /// <summary>
    /// One row gives one entry, in this order, and a kind without a row gets no entry. Labels may
    /// repeat: UNDESTRUCTABLE and STATICUNDESTRUCTABLE both use "undestructable" and so lead to the
    /// same texts. A category used here needs a matching id in Categories, or the entry points at a
    /// category with no label.
    /// </summary>
    private static readonly (K kind, string label, C category)[] entries =
    [
        (K.DEFAULT, "rock", C.Environment),
        (K.STATICNORMALROCK, "staticRock", C.Environment),
        (K.UNDESTRUCTABLE, "undestructable", C.Environment),
        (K.STATICUNDESTRUCTABLE, "undestructable", C.Environment),
        (K.BOUNCING, "bouncing", C.Environment),
        (K.SUPERBOUNCE, "superBounce", C.Environment),
        (K.EXPLOSIVE, "explosive", C.Harmful),
        (K.ROCKET, "rocket", C.Activatable),
        (K.MAGNET, "magnet", C.Environment),
        (K.POWERABLEMAGNET, "powerableMagnet", C.Activatable),
        (K.TIMER, "timer", C.Activatable),
        (K.LASER, "laser", C.Activatable),
        (K.REPULSER, "repulser", C.Activatable),
        (K.ATTRACTOR, "attractor", C.Activatable),
        (K.ROTATABLE, "rotatable", C.Environment),
        (K.ROTATABLENOANCHOR, "rotatableNoAnchor", C.Environment),
        (K.ELEC, "elec", C.Collectable),
        (K.RESERVE, "reserve", C.Collectable),
        (K.KILL, "kill", C.Harmful),
        (K.DOORHANDLE, "doorHandle", C.Activatable),
        (K.DOORPART, "doorPart", C.Environment),
        (K.BLUEFENCE, "blueFence", C.Harmful),
        (K.REDFENCE, "redFence", C.Harmful),
        (K.ARROW, "arrow", C.Environment),
        (K.TEXT, "text", C.Environment),
        (K.CONDUCTABLE, "conductable", C.Activatable),
        (K.AD, "ad", C.Collectable),
        (K.COIN, "coin", C.Collectable),
        (K.BONUS, "bonus", C.Harmful),
        (K.GIFT, "gift", C.Collectable),
        (K.PUZZLE, "puzzle", C.Collectable),
        (K.POWERUP_LIFE, "life", C.Collectable),
        (K.POWERUP_BOMB_BIG, "bombBig", C.Collectable),
        (K.POWERUP_BOMB_STICKY, "bombSticky", C.Collectable),
        (K.POWERUP_BOMB_BOUNCE, "bombBounce", C.Collectable),
        (K.POWERUP_BOMB_QUAKE, "bombQuake", C.Collectable),
        (K.POWERUP_BOMB_DEFUSED, "bombDefused", C.Collectable),
        (K.POWERUP_BOMB_SMALL, "bombSmall", C.Collectable),
        (K.NILO, "nilo", C.Collectable),
        (K.MOMMY, "mommy", C.Collectable),
        (K.FRIEND, "friend", C.Collectable),
        (K.ZADA, "zada", C.Harmful),
        (K.SMALLZADA, "smallZada", C.Harmful),
        (K.SMALLZADASMALLSHOOTER, "smallZadaShooter", C.Harmful),
        (K.SMALLZADABIGSHOOTER, "smallZadaBigShooter", C.Harmful),
        (K.SMALLNILO, "smallNilo", C.Collectable),
        (K.SPOT, "spot", C.Environment),
        (K.SPOTINVERTED, "spotInverted", C.Environment),
    ];

    /// <summary>The four categories, each named by its label.</summary>
    public static DestroyableCategory[] Categories() =>
    [
        new() { id = C.Activatable, label = "activatable", name = "Activatable" },
        new() { id = C.Collectable, label = "collectable", name = "Collectable" },
        new() { id = C.Harmful, label = "harmful", name = "Harmful" },
        new() { id = C.Environment, label = "environment", name = "Environment" },
    ];

    /// <summary>One description entry for every kind of body the field shows.</summary>
    public static RockInfo[] Build()
    {
        var infos = new RockInfo[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            var (kind, label, category) = entries[i];
            // The kind is stored twice: as its enum number in rock and as its enum name in name.
            // The name stays distinct where the label is shared, so STATICUNDESTRUCTABLE keeps its
            // own name beside the label "undestructable". Renaming an enum member therefore
            // changes name, while renumbering it changes rock.
            infos[i] = new RockInfo { rock = (int)kind, label = label, categoryId = category, name = kind.ToString() };
        }
        return infos;
    }
}
