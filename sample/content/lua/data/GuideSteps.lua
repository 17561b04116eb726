-- The prompts of the tutorials, by the step that the GuideEvents table names.
-- needs: the control that ends the step, "drag" for a merge, or nothing when a tap does.
-- frees: the controls that the player may use from then on; also "board" for dragging, and "rival" to show its life.
-- shows: what a step without a control lights up, if not the own camp.
local GuideSteps = { OWN_CAMP = { 0, 905, 1080, 660 } }

local RIVAL_CAMP = { 0, 150, 1080, 665 }
local BOSS_SIGN = { 385, 800, 310, 120 }

local CARDS = { "hero1", "hero2", "hero3", "hero4", "hero5" }

GuideSteps.steps = {
    [101] = { text = "The Gloom is coming down this path. Don't let it reach your lantern!" },
    [102] = { text = "Tap Summon to call a hero.", needs = "summon" },
    [103] = { text = "Heroes fight on their own, and every kill gives energy. Summon another!", needs = "summon" },
    [104] = { text = "Two of a kind! Drag one onto the other to merge them.", needs = "drag", frees = { "board" } },
    [105] = {
        text = "Merging makes a random hero with one more star. Keep summoning and merging!",
        frees = { "summon" },
    },

    [201] = { text = "Lumps are slow but very tough. You will need more power." },
    [202] = { text = "Tap Ember's card to strengthen every Ember you have.", needs = "hero1", frees = CARDS },
    [203] = { text = "Merge your two Rimes to make room and gain a star.", needs = "drag", frees = { "board" } },
    [204] = {
        text = "Some heroes have a trick. Motley merges with ANY hero of the same star. Try it!",
        frees = { "summon" },
    },

    [301] = {
        text = "In a duel your rival faces the same monsters. Whoever keeps a lantern lit wins.",
        shows = RIVAL_CAMP, frees = { "summon", "board", "rival", unpack(CARDS) },
    },
    [302] = { text = "Too many! Launch Starfall. The first use of each talent is free.", needs = "talent1" },
    [303] = {
        text = "A boss is on its way. Summon, merge and strengthen before the timer runs out!",
        shows = BOSS_SIGN,
    },
    [304] = {
        text = "The Bramble King roots your heroes. Stop him with Deep Freeze!", needs = "talent2",
        frees = { "talent1", "talent2", "talent3" },
    },
}

function GuideSteps.Find(id)
    return GuideSteps.steps[id]
end

return GuideSteps
