# Town at Normal, chosen as the hub would. The hero walks west from the start into the wall of
# the corner house and stands there: the chasers walk right up to the wall and catch him.
seed 3
set-flag Title.isOniGokko true
set-flag Title.isNormal true
scene TownScene
expect-scene TownScene
stick left -1 0
wait 1.5
stick left 0 0
expect-text GameOverText ""
wait 40
expect-text GameOverText "Game Over"
expect-active retryButton true
