-- What the interface tells the player about each hero. Their strength is in the game's tables.
local Lists = require "base.Lists"

local Heroes = {}

Heroes.all = {
    {
        id = 2001, name = "Ember", color = "#FF7A3D", role = "Quick damage", speech = "Fired up!",
        description = "Fast firebolts that often strike critically. Two Embers can merge even at seven stars.",
    },
    {
        id = 2002, name = "Rime", color = "#7FD8FF", role = "Slows monsters", speech = "Stay cool.",
        description = "Snowflakes slow the monsters they touch, so that everyone else gets more shots in.",
    },
    {
        id = 2003, name = "Zap", color = "#FFE14A", role = "Chain lightning", speech = "Bzzzt!",
        description = "Lightning leaps along the line. Stronger beside other Zaps.",
    },
    {
        id = 2004, name = "Burr", color = "#B9814F", role = "Area damage", speech = "Heads up!",
        description = "Lobs acorn bombs that burst on a crowd.",
    },
    {
        id = 2005, name = "Morel", color = "#F0506E", role = "Lays traps", speech = "Mind your step.",
        description = "Plants spore mines on the path.",
    },
    {
        id = 3000, name = "Motley", color = "#6FDC8C", role = "Merges with anyone", speech = "Anyone will do!",
        description = "Merges with any hero of the same star, which clears a board full of odd ones out.",
    },
    {
        id = 3001, name = "Bloom", color = "#FF9ED2", role = "Energy and stars", speech = "Grow, grow!",
        description = "Makes energy. Drop it on a hero of the same star to raise that hero.",
    },
    {
        id = 3002, name = "Blink", color = "#F2F0FF", role = "Sniper", speech = "Over here!",
        description = "Snipes the toughest monster. Swaps places with a hero of the same star.",
    },
    {
        id = 3003, name = "Echo", color = "#3FE0D0", role = "Copies a hero", speech = "Me too!",
        description = "Calls down stars. Drop it on a hero of the same star to become its twin.",
    },
    {
        id = 3004, name = "Prism", color = "#8F9BFF", role = "Boss melter", speech = "I see you.",
        description = "Its beam grows on one target. Feed it smaller Prisms for more power.",
    },
}

function Heroes.Find(id)
    return Lists.Find(Heroes.all, "id", id)
end

-- The address for a loader; the picture is a bundle of its own among the game's textures.
function Heroes.Portrait(id)
    return "icon/hero_" .. id .. ".png"
end

return Heroes
