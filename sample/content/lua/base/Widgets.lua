-- Small helpers over the widget toolkit.
local Sounds = require "base.Sounds"

local Widgets = {}

function Widgets.Root()
    return Platform.Widgets.WidgetRoot.Current
end

function Widgets.Create(package, component)
    UI.UIGameClient.Instance:AddPackageIfNot(package)
    return Platform.Widgets.Packages.Create(package, component)
end

-- Runs the action, with the usual sound, when the widget is clicked.
function Widgets.OnTap(widget, action)
    widget.OnClick = function()
        Sounds.Play(Sounds.Tap)
        action()
    end
end

local function spread(room, count)
    return count > 1 and room / (count - 1) or 0
end

-- Fills a panel with copies of a component, in rows that are spread evenly over it, and returns them.
-- They are named "1", "2" and so on.
function Widgets.Grid(panel, package, component, count, columns)
    local rows = math.ceil(count / columns)
    local items = {}
    for index = 1, count do
        local item = Widgets.Create(package, component)
        local column, row = (index - 1) % columns, math.floor((index - 1) / columns)
        item.Name = tostring(index)
        item:SetPosition(
            math.floor(column * spread(panel.Width - item.Width, columns)),
            math.floor(row * spread(panel.Height - item.Height, rows)))
        panel:Add(item)
        items[index] = item
    end
    return items
end

return Widgets
