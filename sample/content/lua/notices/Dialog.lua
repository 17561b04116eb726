-- A question or message that must be answered:
-- Dialog:Open { title, text, confirm, onConfirm, cancel, onCancel }. Without "cancel" there is one button.
local Screen = require "base.Screen"

local function define(layer)
    local Dialog = Screen.Define { package = "GlobalPublic", component = "Dialog", layer = layer }

    function Dialog:OnOpen(options)
        self:Child("frame/titleText").Text = options.title
        self:Child("frame/tipText").Text = options.text
        self.view:Switch("buttons").PageName = options.cancel and "two" or "one"
        self:SetUpButton("frame/sureBtn", options.confirm or "OK", options.onConfirm)
        self:SetUpButton("frame/cancelBtn", options.cancel or "", options.onCancel)
    end

    function Dialog:SetUpButton(path, title, action)
        self:Child(path).Title = title
        self:OnTap(path, function()
            self:Close()
            if action then
                action()
            end
        end)
    end

    return Dialog
end

local Dialog = define("popup")

-- The same in front of everything; no ordinary dialog replaces it and no scene switch closes it.
Dialog.Urgent = define("notice")

return Dialog
