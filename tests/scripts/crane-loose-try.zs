# A loose try on the middle set: the conniving attendant pops up as the claw drops, the stage
# music gives way to his, and after the try he whistles as if nothing happened.
seed 2
ads ready
scene CraneGame
frames 2
click DollMiddleSpawn
wait 3
expect-count ZanpoDollMiddle 4
click CraneMove
wait 0.5
click CraneUp
expect-active staff_Conspire true
expect-active stageBGM false
expect-active staffBGM true
wait 6
screenshot docs/shots/crane/loose.png
wait 20
expect-active honana true
expect-active staff_Nomal false
expect-active stageBGM true
expect-active staffBGM false
expect-flag CraneController.craneCount 2
